using System.Globalization;
using Spinworks.Ads;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Publisher;

namespace Spinworks.Boosts;

/// <summary>
/// The shop button of the special spinner: five times the next spinner's price, or free for a video when the money
/// does not cover it. After each purchase it hides for a cooldown, then waits with a countdown before the next offer.
/// </summary>
public sealed class SpecialSpinnerHandler : Component
{
    public const float CooldownSeconds = 30f;
    private const string WorkingMark = "★ ";

    /// <summary>The video icon of the advert route.</summary>
    public GameObject videoButton = null!;

    /// <summary>The countdown in minutes and seconds: the cooldown's behind a star, then the wait's.</summary>
    public Label timeText = null!;

    /// <summary>The price, or "FREE".</summary>
    public Label costText = null!;

    /// <summary>The advert purchase button.</summary>
    public Button adButton = null!;

    /// <summary>Seconds of the wait after the cooldown.</summary>
    public float maxWaitTime = 300f;

    /// <summary>Seconds left in the wait.</summary>
    public float currentTime;

    /// <summary>Seconds left in the cooldown.</summary>
    public float cooldownTimer = CooldownSeconds;

    public bool isEnabledNow = true;
    public bool isOnCooldown;
    public int[] cost = CurrencyMath.Zero();
    public double specialMulti = 5;
    public string spinnerCostString = "";
    public int[,] spinnerCostArray = new int[0, 6];

    private Button _ownButton = null!;

    // The rewarded-advert count when this button asked for its video; null while it waits for none.
    private int? _rewardsBeforeRequest;

    // Texts are built when their value changes, not every frame.
    private string _costLabel = "";
    private int _shownSeconds = -1;

    public override void Awake() =>
        _ownButton = GetComponent<Button>() ?? throw new InvalidOperationException($"{gameObject.Path} sells the special spinner but has no button");

    public override void Start()
    {
        var remote = RemoteConfig.GetInstance();
        (spinnerCostString, var table) = RemotePrices.ReadTable(RemoteKeys.SpinnerCostsString);
        float m = remote.GetFloat(RemoteKeys.SecondLevelSpinnerMulti);
        if ((UIManager.Instance?.level ?? 0) != 0) PriceTable.ApplyMultiplier(table, m);
        spinnerCostArray = table;
        ComputeCost();
    }

    /// <summary>The price of the next ordinary spinner times <see cref="specialMulti"/>.</summary>
    public void ComputeCost()
    {
        var row = UIManager.GetRow(spinnerCostArray, Settings.GetInt(Keys.AddSpinnerClickCount, 0));
        foreach (int group in row) Log.Debug(group.ToString(CultureInfo.InvariantCulture));
        Log.Debug("MULTI: " + specialMulti.ToString(CultureInfo.InvariantCulture));
        cost = UIManager.MultiplyACurNumber(row, specialMulti);
        _costLabel = UIManager.ParseACurrency(cost);
    }

    public void BuySpecialWithMoney()
    {
        if (UIManager.Instance is not { } economy || !economy.isAffordable(cost)) return;
        economy.SubstractCurrency(cost);
        WheelManager.Instance?.AddSpecialSpinner();
        EnterCooldown();
        ComputeCost();
    }

    /// <summary>Starts the cooldown and wait; the spinner itself comes with the advert's reward.</summary>
    public void BuyRewarded() => EnterCooldown();

    /// <summary>
    /// Called before this button asks for its video: the cooldown starts once the reward is granted, so a video
    /// that does not play or is skipped leaves the offer free.
    /// </summary>
    public void AwaitRewarded() => _rewardsBeforeRequest = Settings.GetInt(Keys.LifetimeRewarded, 0);

    /// <summary>Starts the cooldown if the awaited reward was granted; stops waiting once no video is showing. Every frame, and right after the request.</summary>
    public void CheckRewarded()
    {
        if (_rewardsBeforeRequest is not { } before) return;
        // Every grant counts one more rewarded advert; the latest request's purpose says whose it was.
        if (Settings.GetInt(Keys.LifetimeRewarded, 0) > before && GorvinAdManager.currentType == GorvinAdManager.RewardType.SpecialSpinner)
        {
            _rewardsBeforeRequest = null;
            BuyRewarded();
        }
        else if (!SimulatedMediation.Current.IsShowing) _rewardsBeforeRequest = null;
    }

    private void EnterCooldown()
    {
        isEnabledNow = false;
        isOnCooldown = true;
        currentTime = maxWaitTime;
        cooldownTimer = CooldownSeconds;
    }

    public override void Update()
    {
        CheckRewarded();
        ShowButtons();
        if (isEnabledNow) return;

        if (isOnCooldown)
        {
            if (cooldownTimer > 0)
            {
                cooldownTimer -= Time.deltaTime;
                adButton.gameObject.SetActive(false);
                _ownButton.interactable = false;
                videoButton.SetActive(false);
                // The star says the special spinner is out; the time is how long until the wait begins.
                timeText.gameObject.SetActive(true);
                ShowTime(cooldownTimer, WorkingMark);
                costText.gameObject.SetActive(false);
                return;
            }
            // The wait starts in this same frame, so the countdown never shows a stale number.
            isOnCooldown = false;
            cooldownTimer = CooldownSeconds;
        }

        float t;
        if (currentTime > 0)
        {
            currentTime -= Time.deltaTime;
            _ownButton.interactable = false;
            videoButton.SetActive(true);
            t = currentTime;
        }
        else
        {
            _ownButton.interactable = true;
            ComputeCost();
            isEnabledNow = true;
            currentTime = maxWaitTime;
            t = maxWaitTime;
        }
        ShowTime(t, "");
    }

    // Minutes and seconds ("4:54"), rebuilt only when the whole second or the mark changes.
    private void ShowTime(float seconds, string mark)
    {
        int whole = Math.Max(0, (int)seconds);
        int key = mark.Length == 0 ? whole : -1 - whole;
        if (key == _shownSeconds) return;
        _shownSeconds = key;
        timeText.text = mark + (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private void ShowButtons()
    {
        if (isEnabledNow && UIManager.Instance is { } economy && economy.isAffordable(cost))
        {
            adButton.gameObject.SetActive(false);
            _ownButton.interactable = true;
            videoButton.SetActive(false);
            timeText.gameObject.SetActive(false);
            costText.gameObject.SetActive(true);
            costText.text = _costLabel;
            costText.suffix = CurrencyStyle.Sign;
        }
        else if (isEnabledNow)
        {
            adButton.gameObject.SetActive(true);
            videoButton.SetActive(true);
            costText.gameObject.SetActive(true);
            timeText.gameObject.SetActive(false);
            costText.text = AdvertReadiness.CanPlayRewarded ? "FREE" : "LOADING";
            costText.suffix = "";
        }
        else
        {
            adButton.gameObject.SetActive(true);
            _ownButton.interactable = false;
            videoButton.SetActive(true);
            timeText.gameObject.SetActive(true);
            costText.gameObject.SetActive(false);
        }
    }
}
