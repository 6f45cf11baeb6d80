using System.Globalization;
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

    /// <summary>The video icon of the advert route.</summary>
    public GameObject videoButton = null!;

    /// <summary>The wait's countdown: whole seconds followed by "s".</summary>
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

    private void EnterCooldown()
    {
        isEnabledNow = false;
        isOnCooldown = true;
        currentTime = maxWaitTime;
        cooldownTimer = CooldownSeconds;
    }

    public override void Update()
    {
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
                timeText.gameObject.SetActive(false);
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
        ShowSeconds((int)t);
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        timeText.text = seconds.ToString(CultureInfo.InvariantCulture) + "s";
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
        }
        else if (isEnabledNow)
        {
            adButton.gameObject.SetActive(true);
            videoButton.SetActive(true);
            costText.gameObject.SetActive(true);
            timeText.gameObject.SetActive(false);
            costText.text = "FREE";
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
