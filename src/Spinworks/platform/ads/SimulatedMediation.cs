namespace Spinworks.Platform;

/// <summary>
/// Our stand-in for an advert-mediation SDK, one per engine. It reports itself initialised a second of real
/// time after <see cref="Init"/>, fills load requests as its settings say, and shows adverts as overlays above
/// the whole window. Their timers run on real time, since the game freezes its own time under an interstitial.
/// Events are raised on the main thread, inside the call or frame that causes them.
/// </summary>
public sealed class SimulatedMediation
{
    /// <summary>The mediation platform's own name, as revenue reports name it.</summary>
    public const string PlatformName = "SimMediation";

    public const string NetworkName = "SimNetwork";
    public const double InitSeconds = 1;
    public const string InterstitialUnit = "interstitial";
    public const string RewardedVideoUnit = "rewarded_video";
    public const string BannerUnit = "banner";

    // Above the game's HUD and the publisher's dialogs; the banner sits under the full-window adverts.
    private const int OverlaySortingOrder = 1000;
    private const int BannerSortingOrder = 800;

    private readonly Engine _engine;
    private readonly Random? _fillRandom;
    private bool _initStarted;
    private GameObject? _showing;
    private GameObject? _banner;
    private bool _bannerWanted = true;
    private int _impressions;

    internal SimulatedMediation(Engine engine, AdSimulationSettings settings)
    {
        _engine = engine;
        Settings = settings;
        // Its own generator, seeded once from the engine's, so advert draws leave the game's random sequence alone.
        if (settings.FillRate is > 0 and < 1) _fillRandom = new Random(engine.Random.Next());
    }

    /// <summary>Sets how the engine's mediation will behave; only before its first use.</summary>
    public static void Configure(Engine engine, AdSimulationSettings settings) => engine.AdSettings = settings;

    /// <summary>The engine's mediation, made on first use from its configured settings (headless ones by default).</summary>
    public static SimulatedMediation Of(Engine engine) => engine.Mediation;

    public static SimulatedMediation Current => Engine.Require().Mediation;

    public AdSimulationSettings Settings { get; }
    public bool IsInitialized { get; private set; }
    public bool IsInterstitialReady { get; private set; }
    public bool IsRewardedVideoAvailable { get; private set; }

    /// <summary>An interstitial or rewarded video covers the window.</summary>
    public bool IsShowing => _showing is { IsDestroyed: false };

    public bool IsBannerVisible => _banner is { IsDestroyed: false, activeSelf: true };

    public event Action? Initialized;
    public event Action? InterstitialLoaded;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoLoaded;
    public event Action? RewardedVideoLoadFailed;
    public event Action? RewardedVideoOpened;
    public event Action? RewardEarned;
    public event Action? RewardedVideoClosed;

    /// <summary>A rewarded video was loaded but could not play; it is used up.</summary>
    public event Action? RewardedVideoFailed;

    /// <summary>An advert came into view.</summary>
    public event Action<ImpressionData>? ImpressionSucceeded;

    /// <summary>Starts initialising; a second call does nothing. The key is not checked beyond being present, and never logged.</summary>
    public void Init(string appKey)
    {
        if (_initStarted) return;
        if (string.IsNullOrWhiteSpace(appKey))
        {
            Log.Error("SimulatedMediation: no application key was given; adverts stay off");
            return;
        }
        _initStarted = true;
        MediationStartup.Begin(_engine, InitSeconds, () =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    /// <summary>Asks for an interstitial; answers at once with InterstitialLoaded or InterstitialLoadFailed. Nothing while one is loaded.</summary>
    public void LoadInterstitial()
    {
        if (!RequireInitialized(nameof(LoadInterstitial)) || IsInterstitialReady) return;
        IsInterstitialReady = Fills();
        (IsInterstitialReady ? InterstitialLoaded : InterstitialLoadFailed)?.Invoke();
    }

    /// <summary>Asks for a rewarded video; answers at once with RewardedVideoLoaded or RewardedVideoLoadFailed. Nothing while one is loaded.</summary>
    public void LoadRewardedVideo()
    {
        if (!RequireInitialized(nameof(LoadRewardedVideo)) || IsRewardedVideoAvailable) return;
        IsRewardedVideoAvailable = Fills();
        (IsRewardedVideoAvailable ? RewardedVideoLoaded : RewardedVideoLoadFailed)?.Invoke();
    }

    /// <summary>Shows the loaded interstitial: InterstitialOpened, then its impression.</summary>
    public void ShowInterstitial()
    {
        if (!CanShow(IsInterstitialReady, "interstitial")) return;
        IsInterstitialReady = false;
        _showing = InterstitialOverlay.Open(_engine, this, _impressions, OverlaySortingOrder);
        InterstitialOpened?.Invoke();
        Impression("SimInterstitial", InterstitialUnit);
    }

    /// <summary>Plays the loaded rewarded video: RewardedVideoOpened and its impression, or RewardedVideoFailed when videos fail.</summary>
    public void ShowRewardedVideo()
    {
        if (!CanShow(IsRewardedVideoAvailable, "rewarded video")) return;
        IsRewardedVideoAvailable = false;
        if (Settings.VideosFail)
        {
            RewardedVideoFailed?.Invoke();
            return;
        }
        _showing = RewardedVideoOverlay.Open(_engine, this, _impressions, OverlaySortingOrder);
        RewardedVideoOpened?.Invoke();
        Impression("SimRewardedVideo", RewardedVideoUnit);
    }

    /// <summary>Loads the banner at the bottom edge; it shows at once unless it was hidden. One banner stays loaded.</summary>
    public void LoadBanner()
    {
        if (!RequireInitialized(nameof(LoadBanner)) || _banner is { IsDestroyed: false }) return;
        if (!Fills())
        {
            Log.Debug("SimulatedMediation: no banner was filled");
            return;
        }
        _banner = AdBanner.Create(_engine, _impressions, BannerSortingOrder);
        _banner.SetActive(false);
        SetBannerVisible(_bannerWanted);
    }

    /// <summary>Shows the banner; asked before it is loaded, the banner shows once it loads.</summary>
    public void ShowBanner() => SetBannerVisible(true);

    /// <summary>Hides the banner; asked before it is loaded, the banner loads hidden.</summary>
    public void HideBanner() => SetBannerVisible(false);

    internal void CloseInterstitial()
    {
        if (!Close()) return;
        InterstitialClosed?.Invoke();
    }

    internal void EarnReward() => RewardEarned?.Invoke();

    internal void CloseRewardedVideo()
    {
        if (!Close()) return;
        RewardedVideoClosed?.Invoke();
    }

    private bool Close()
    {
        if (_showing is not { IsDestroyed: false } showing) return false;
        _showing = null;
        Component.Destroy(showing);
        return true;
    }

    // Each time the banner comes into view counts as one impression.
    private void SetBannerVisible(bool visible)
    {
        _bannerWanted = visible;
        if (_banner is not { IsDestroyed: false } banner || banner.activeSelf == visible) return;
        banner.SetActive(visible);
        if (visible) Impression("SimBanner", BannerUnit);
    }

    private bool Fills() => Settings.FillRate >= 1 || (_fillRandom is { } random && random.NextDouble() < Settings.FillRate);

    private bool CanShow(bool loaded, string kind)
    {
        if (IsShowing)
        {
            Log.Warning($"SimulatedMediation: an advert is already showing; the {kind} is not shown");
            return false;
        }
        if (loaded) return true;
        Log.Warning($"SimulatedMediation: no {kind} is loaded");
        return false;
    }

    private bool RequireInitialized(string operation)
    {
        if (IsInitialized) return true;
        Log.Warning($"SimulatedMediation.{operation}: called before initialisation; ignored");
        return false;
    }

    private void Impression(string instanceName, string adUnit)
    {
        _impressions++;
        ImpressionSucceeded?.Invoke(new ImpressionData(NetworkName, instanceName, adUnit, Settings.RevenuePerImpression));
    }
}
