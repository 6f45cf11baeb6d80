using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>
/// The advert facade in front of the mediation: rewarded video, interstitial, banner. One per engine, living
/// for the whole run. Advert operations work once <see cref="OnVornikAdsSdkInitializedEvent"/> has been raised.
/// </summary>
public sealed class VNAdvertisementManager : Component
{
    public const string ObjectName = "VNAdvertisementManager";

    public const string NotInitializedError =
        "VNAdvertisementManager is not initialized properly! Please make sure that you registered OnSdkInitializedEvent event";

    /// <summary>Real seconds before a load that found no advert is asked again.</summary>
    public const double LoadRetrySeconds = 5;

    private bool _sdkReady;
    private bool _rewardReceived;
    private string? _appKey;
    private Action? _sdkInitialized;
    private RealDeadline? _interstitialRetry;
    private RealDeadline? _rewardedRetry;

    /// <summary>Receives the outcome of every rewarded video that was started.</summary>
    public Action<VNRewardedAdResult>? rewardedAdResultCallback;

    public Action? onInterstitialAdOpenedEvent;

    /// <summary>Raised when an interstitial is dismissed; the next one is requested right after.</summary>
    public Action? onInterstitialAdClosedEvent;

    /// <summary>The manager in the scene; without one, a new object named after it carries it.</summary>
    public static VNAdvertisementManager Instance
    {
        get
        {
            var engine = Engine.Require();
            return engine.Instances.Get<VNAdvertisementManager>()
                ?? engine.Instances.Replace(engine.FindObjectOfType<VNAdvertisementManager>()
                    ?? engine.CreateObject(ObjectName).AddComponent<VNAdvertisementManager>());
        }
    }

    /// <summary>Raised once, when the mediation reports that it is initialised (about a second of real time after <see cref="init"/>).</summary>
    public static event Action? OnVornikAdsSdkInitializedEvent
    {
        add => Instance._sdkInitialized += value;
        remove => Instance._sdkInitialized -= value;
    }

    private SimulatedMediation Mediation => SimulatedMediation.Of(gameObject.Engine);

    private Clock Clock => gameObject.Engine.Clock;

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); return; }
        gameObject.Engine.DontDestroyOnLoad(gameObject);
    }

    /// <summary>Stores the mediation's application key and starts the mediation; once per run.</summary>
    public void init(string appKey)
    {
        if (_appKey != null) return;
        _appKey = appKey;
        var mediation = Mediation;
        mediation.Initialized += OnMediationInitialized;
        mediation.InterstitialLoadFailed += OnInterstitialLoadFailed;
        mediation.InterstitialOpened += OnInterstitialOpened;
        mediation.InterstitialClosed += OnInterstitialClosed;
        mediation.RewardedVideoLoadFailed += OnRewardedVideoLoadFailed;
        mediation.RewardedVideoOpened += OnRewardedVideoOpened;
        mediation.RewardEarned += OnRewardEarned;
        mediation.RewardedVideoClosed += OnRewardedVideoClosed;
        mediation.RewardedVideoFailed += OnRewardedVideoFailed;
        mediation.Init(_appKey);
    }

    public bool isRewardedVideoAvailable()
    {
        if (!IsReady()) return false;
        return Mediation.IsRewardedVideoAvailable;
    }

    public void showRewardedVideo()
    {
        if (IsReady()) Mediation.ShowRewardedVideo();
    }

    public bool isInterstitialReady() => Mediation.IsInterstitialReady;

    public void showInterstitial() => Mediation.ShowInterstitial();

    /// <summary>Loads a banner of the standard size at the bottom edge of the screen.</summary>
    public void loadBanner()
    {
        if (IsReady()) Mediation.LoadBanner();
    }

    public void showBanner() => Mediation.ShowBanner();

    public void hideBanner() => Mediation.HideBanner();

    // The retry timers: a load that found nothing is asked again after LoadRetrySeconds of real time.
    public override void Update()
    {
        if (_interstitialRetry is { IsDue: true })
        {
            _interstitialRetry = null;
            Mediation.LoadInterstitial();
        }
        if (_rewardedRetry is { IsDue: true })
        {
            _rewardedRetry = null;
            Mediation.LoadRewardedVideo();
        }
    }

    public override void OnDestroy()
    {
        if (_appKey is null) return;
        var mediation = Mediation;
        mediation.Initialized -= OnMediationInitialized;
        mediation.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        mediation.InterstitialOpened -= OnInterstitialOpened;
        mediation.InterstitialClosed -= OnInterstitialClosed;
        mediation.RewardedVideoLoadFailed -= OnRewardedVideoLoadFailed;
        mediation.RewardedVideoOpened -= OnRewardedVideoOpened;
        mediation.RewardEarned -= OnRewardEarned;
        mediation.RewardedVideoClosed -= OnRewardedVideoClosed;
        mediation.RewardedVideoFailed -= OnRewardedVideoFailed;
    }

    private bool IsReady()
    {
        if (!_sdkReady) Log.Error(NotInitializedError);
        return _sdkReady;
    }

    // Adverts are loaded before the game hears of readiness, so its handler already finds them.
    private void OnMediationInitialized()
    {
        _sdkReady = true;
        Mediation.LoadInterstitial();
        Mediation.LoadRewardedVideo();
        _sdkInitialized?.Invoke();
    }

    private void OnInterstitialLoadFailed() => _interstitialRetry = RealDeadline.After(Clock, LoadRetrySeconds);

    private void OnRewardedVideoLoadFailed() => _rewardedRetry = RealDeadline.After(Clock, LoadRetrySeconds);

    private void OnInterstitialOpened() => onInterstitialAdOpenedEvent?.Invoke();

    private void OnInterstitialClosed()
    {
        onInterstitialAdClosedEvent?.Invoke();
        Mediation.LoadInterstitial();
    }

    private void OnRewardedVideoOpened() => _rewardReceived = false;

    private void OnRewardEarned() => _rewardReceived = true;

    private void OnRewardedVideoClosed()
    {
        rewardedAdResultCallback?.Invoke(_rewardReceived ? VNRewardedAdResult.Finished : VNRewardedAdResult.Skipped);
        Mediation.LoadRewardedVideo();
    }

    // Reported only to a callback that was added; the used-up video is replaced either way.
    private void OnRewardedVideoFailed()
    {
        if (rewardedAdResultCallback != null) rewardedAdResultCallback(VNRewardedAdResult.Failed);
        Mediation.LoadRewardedVideo();
    }
}
