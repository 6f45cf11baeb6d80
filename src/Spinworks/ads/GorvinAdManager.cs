using System.Globalization;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Ads;

/// <summary>
/// The game's one advert controller: starts the advert facade, pauses the game under an interstitial, paces
/// interstitials after closes and rewards, grants rewarded purposes and reports impression revenue.
/// </summary>
public sealed partial class GorvinAdManager : Component
{
    public enum RewardType
    {
        SpinnerReward = 0,
        BallReward = 1,
        OfflineReward = 2,
        MergeReward = 3,
        ExtraSpinner = 4,
        SpecialSpinner = 5,
        SpeedUp = 6,
        IncomeUp = 7,
        SkillAllWheel = 8,
        SkillRandomWheel = 9,
        SkillFireball = 10,
        SkillMagicball = 11,
        SkillSwitch = 12,
    }

    public static GorvinAdManager? Instance => Engine.Current?.Instances.Get<GorvinAdManager>();

    /// <summary>Purpose of the rewarded advert now requested; the latest request wins.</summary>
    public static RewardType currentType { get => Requested.currentType; set => Requested.currentType = value; }

    private static RewardRequest Requested => Engine.Require().State.Of<RewardRequest>();

    private readonly string _appKey = BuildSettings.MediationAppKey;

    /// <summary>Seconds from a closed interstitial to the next.</summary>
    public float interstitialInterval = 30f;

    /// <summary>Seconds from a granted reward to the next interstitial.</summary>
    public float interstitialDelayAfterRewarded = 30f;

    /// <summary>The last timed-offer request came from a pop-up (true) or a side button (false).</summary>
    public bool isPopUp;

    /// <summary>Level offset of the last extra-spinner request.</summary>
    public int newSpinnerLevel;

    // The time scale in force when an interstitial froze the game, put back when it closes.
    private float _timeScaleBeforeInterstitial = 1f;

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(gameObject); return; }
        gameObject.Engine.DontDestroyOnLoad(gameObject);

        ActivateSocialSdk();
        VNAdvertisementManager.Instance.init(_appKey);
        VNAdvertisementManager.OnVornikAdsSdkInitializedEvent += OnSdkInit;

        var mediation = SimulatedMediation.Current;
        mediation.InterstitialOpened += OnInterOpened;
        mediation.InterstitialClosed += OnInterClosed;
        mediation.ImpressionSucceeded += ImpressionSuccessEvent;

        var remote = RemoteConfig.GetInstance();
        interstitialInterval = remote.GetFloat(RemoteKeys.InterFrequency);
        interstitialDelayAfterRewarded = remote.GetFloat(RemoteKeys.InterDelayAfterRewarded);
        Log.Debug("GorvinAdManager Awake");
    }

    public override void OnDestroy()
    {
        if (!gameObject.Engine.Instances.Release(this)) return;
        var mediation = SimulatedMediation.Current;
        mediation.InterstitialOpened -= OnInterOpened;
        mediation.InterstitialClosed -= OnInterClosed;
        mediation.ImpressionSucceeded -= ImpressionSuccessEvent;
    }

    /// <summary>Coming back from the background reports the app's activation again.</summary>
    public override void OnApplicationPause(bool paused)
    {
        if (!paused) ActivateSocialSdk();
    }

    private static void ActivateSocialSdk()
    {
        if (SocialSdk.IsInitialized) SocialSdk.ActivateApp();
        else SocialSdk.Init(SocialSdk.ActivateApp);
    }

    /// <summary>Adverts are ready: listen for closes and outcomes, and load the banner.</summary>
    public void OnSdkInit()
    {
        var facade = VNAdvertisementManager.Instance;
        facade.onInterstitialAdClosedEvent += interstitialClosed;
        facade.rewardedAdResultCallback += RewardedAdResultCallBack;
        if (RemoteConfig.GetInstance().GetBool(RemoteKeys.IsBannerActive)) facade.loadBanner();
    }

    public void OnInterOpened()
    {
        _timeScaleBeforeInterstitial = Time.timeScale;
        Time.timeScale = 0f;
    }

    public void OnInterClosed()
    {
        Time.timeScale = _timeScaleBeforeInterstitial;
        interstitialClosed();
    }

    /// <summary>Restarts the HUD's interstitial countdown; both close notices land here, to the same effect.</summary>
    public void interstitialClosed() => UIHandler.Instance?.IncreaseInterTick(interstitialInterval);

    /// <summary>Counts the request and shows an interstitial when one is ready.</summary>
    public void showInterstitial()
    {
        int n = Settings.GetInt(Keys.LifetimeInter, 0) + 1;
        SocialSdk.LogAppEvent(AnalyticsNames.WatchedFullscreen + n.ToString(CultureInfo.InvariantCulture));
        Settings.SetInt(Keys.LifetimeInter, n);
        // Shown when ready, and only to a player who is there to close it.
        if (GetComponent<InterstitialGate>() is { } gate) gate.Show();
        else if (VNAdvertisementManager.Instance is { } facade && facade.isInterstitialReady()) facade.showInterstitial();
    }

    /// <summary>Reports an advert impression's revenue to the analytics logger, twice as the sinks expect.</summary>
    public void ImpressionSuccessEvent(ImpressionData? impressionData)
    {
        if (impressionData is null) return;
        KeyValuePair<string, string>[] parameters =
        [
            new(AnalyticsNames.AdPlatform, SimulatedMediation.PlatformName),
            new(AnalyticsNames.AdSource, impressionData.adNetwork),
            new(AnalyticsNames.AdUnitName, impressionData.instanceName),
            new(AnalyticsNames.AdFormat, impressionData.adUnit),
            new(AnalyticsNames.ImpressionCurrency, "USD"),
            new(AnalyticsNames.ImpressionValue, impressionData.revenue?.ToString(CultureInfo.CurrentCulture) ?? ""),
        ];
        AnalyticsLogger.LogEvent(AnalyticsNames.AdImpression, parameters);
        AnalyticsLogger.LogEvent(AnalyticsNames.CustomAdImpression, parameters);
    }

    private static int PlayerLevel => UIManager.Instance?.level ?? Settings.GetInt(Keys.CLevel, 0) + 1;
}
