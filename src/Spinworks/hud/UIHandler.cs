using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Hud;

/// <summary>
/// The HUD controller: the interstitial, offer, advert-button and report countdowns, the wheel selection, the
/// banner placeholders, the rewarded-upgrade triggers, the tuning panel's show/hide switches and the two boosts.
/// </summary>
public sealed partial class UIHandler : Component
{
    public Widget iosbox = null!;
    public Widget drdbox = null!;

    /// <summary>Advert variants of the upgrade buttons: 0 spinner, 1 ball, 2 merge.</summary>
    public GameObject[] adButtons = [];

    public GameObject specialPopUp = null!;
    public GameObject spinnerPopUp = null!;
    public GameObject speedUpPopUp = null!;
    public GameObject incomePopUp = null!;
    public GameObject speedUpButton = null!;
    public GameObject spinnerButton = null!;
    public GameObject spinnerButtonTwo = null!;
    public GameObject specialButton = null!;
    public GameObject incomeButton = null!;

    /// <summary>Real time since application start read on the previous frame.</summary>
    public float elapsedTime;

    public float rewardedInitializeTime = 70f;
    public float rewardedDelayTime = 30f;
    public float rewardedTick = 30f;
    public bool isRewardedInitialized;
    public float interInitTime = 150f;
    public float interDelay = 90f;
    public float interTick = 90f;

    /// <summary>An interstitial request is pending; its countdown waits for <see cref="IncreaseInterTick"/>.</summary>
    public bool isInterActiveATM;

    /// <summary>"maxMergeLevel" must pass this for the second extra-spinner button.</summary>
    public int extraNewSpinnerLevel = 1;

    public float specialBallFirstTime = 300f;
    public float specialFrequency = 130f;
    public float speedUpFirstTime = 200f;
    public float speedMulti = 2f;

    /// <summary>Seconds each boost lasts.</summary>
    public float speedUpTime = 30f;

    public float incomeFirstTime = 240f;
    public float incomeFrequency = 200f;

    /// <summary>Later-run delay of the income-up offer.</summary>
    public float incomeTime = 30f;

    public float incomeTick = 200f;
    public float specialTick = 130f;
    public float speedUpTick = 200f;

    public static UIHandler? Instance => Engine.Current?.Instances.Get<UIHandler>();

    public float minuteTick = 60f;
    public float transactionTick = 120f;

    /// <summary>The speed-up offer is out; its countdown waits until the boost is taken.</summary>
    public bool isSpeedButtonActive;

    /// <summary>Seconds the income side button stays out.</summary>
    public float incomeTimeOut = 30f;
    public float incomeTimeoutTick = 30f;
    public float rateusdelay = 90f;

    /// <summary>One per wheel; only the active wheel's is shown.</summary>
    public GameObject[] wheelIndicators = [];

    public GameObject moneyText = null!;
    public GameObject expPanel = null!;
    public GameObject mergesHolder = null!;
    public GameObject upgradeHolder = null!;
    public GameObject clickerBar = null!;

    // The play time counted in this scene, kept in double so long totals still grow by a frame's worth.
    private double _totalTimeSeconds;

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); return; }
        // The switches outlive the scene; a new scene's HUD starts them at their defaults, as its own fields would.
        adRotateSpeed = 1f;
        adIncomeMulti = 1f;
        activeWheelNo = 0;
        isSelectiveActive = false;
    }

    public override void Start()
    {
        ChangeActiveWheelNo(0);

        iosbox.gameObject.SetActive(false);
        drdbox.sizeDelta = drdbox.sizeDelta with { Y = CalculateBannerHeightAndroid() };

        ReadRemoteValues();

        if (Settings.GetInt(Keys.IsInterFirstTime) != 0)
        {
            specialTick = specialFrequency;
            speedUpTick = 15f;
            incomeTick = incomeTime;
            rewardedTick = rewardedDelayTime;
            interTick = interDelay;
        }
        else
        {
            interTick = interInitTime;
            rewardedTick = rewardedInitializeTime;
            incomeTick = incomeFirstTime;
            specialTick = specialBallFirstTime;
            speedUpTick = speedUpFirstTime;
            Settings.SetInt(Keys.IsInterFirstTime, 1);
        }

        foreach (var button in adButtons) button.SetActive(false);

        // Counting from now: a scene load must not count the time before it again.
        elapsedTime = Time.realtimeSinceStartup;
        _totalTimeSeconds = Settings.GetFloat(Keys.TotalTime);
    }

    private void ReadRemoteValues()
    {
        var remote = RemoteConfig.GetInstance();
        rateusdelay = remote.GetFloat(RemoteKeys.RateUsDelay);
        rewardedInitializeTime = remote.GetFloat(RemoteKeys.RewardedForButtonInit);
        rewardedDelayTime = remote.GetFloat(RemoteKeys.RewardedForButtonDelay);
        interInitTime = remote.GetFloat(RemoteKeys.InterStartTime);
        interDelay = remote.GetFloat(RemoteKeys.InterFrequency);
        extraNewSpinnerLevel = remote.GetInt(RemoteKeys.SpinnerOfferMinLevel);
        specialBallFirstTime = remote.GetFloat(RemoteKeys.SpecialSpinnerFirstTime);
        specialFrequency = remote.GetFloat(RemoteKeys.SpecialSpinnerDelay);
        speedUpFirstTime = remote.GetFloat(RemoteKeys.SpeedUpFirstTime);
        speedMulti = remote.GetFloat(RemoteKeys.SpeedUpMulti);
        speedUpTime = remote.GetFloat(RemoteKeys.SpeedUpTime);
        incomeFirstTime = remote.GetFloat(RemoteKeys.IncomeBoostFirstTime);
        incomeFrequency = remote.GetFloat(RemoteKeys.IncomeBoostDelay);
    }

    /// <summary>Bound to the wheel-select controls: new spinners go to wheel <paramref name="n"/>.</summary>
    public void ChangeActiveWheelNo(int n)
    {
        activeWheelNo = n;
        for (int i = 0; i < wheelIndicators.Length; i++) wheelIndicators[i].SetActive(i == n);
    }

    private static bool PopUpsOff => Settings.GetInt(Keys.OpenCloseOfferPopUp) != 0;
    private static bool SideButtonsOff => Settings.GetInt(Keys.OpenCloseOfferPopUpRighSide) != 0;
}
