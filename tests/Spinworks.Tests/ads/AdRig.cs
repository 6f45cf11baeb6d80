/*
 * Wires an engine's simulated mediation and the adverts facade to lists that a test can assert on.
 * The constructor parses the settings text, configures the mediation, loads the scene and
 * subscribes to both sources, and only then starts the facade. After that a test drives time with
 * Run and reads Outcomes, Impressions and Events. Disposing the rig disposes its host.
 */
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Tests.Ads;

/// <summary>
/// An engine with one small scene and the adverts: the facade started and ready unless told otherwise,
/// with the outcomes, impressions and the mediation's and facade's events collected in order.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public const string AppKey = "5e1f0c7a2";

    public AdRig(string settings = "", bool start = true, int seed = 3)
    {
        // A settings text that does not parse fails the test here, with the parser's own message.
        Assert.True(AdSimulationSettings.TryParse(settings, out var parsed, out string error), error);
        Engine = new Engine(new EngineOptions { Seed = seed, Scenes = new SceneBuilders().Add(0, e => e.CreateObject("Floor")) });
        SimulatedMediation.Configure(Engine, parsed);
        Engine.Scenes.LoadImmediately(0);
        Host = new GameHost(Engine);

        // Subscribed ahead of Ads.init below, so events raised during start-up are collected too.
        var m = Mediation;
        m.Initialized += () => Events.Add("Initialized");
        m.InterstitialLoaded += () => Events.Add("InterstitialLoaded");
        m.InterstitialLoadFailed += () => Events.Add("InterstitialLoadFailed");
        m.InterstitialOpened += () => Events.Add("InterstitialOpened");
        m.InterstitialClosed += () => Events.Add("InterstitialClosed");
        m.RewardedVideoLoaded += () => Events.Add("RewardedVideoLoaded");
        m.RewardedVideoLoadFailed += () => Events.Add("RewardedVideoLoadFailed");
        m.RewardEarned += () => Events.Add("RewardEarned");
        m.ImpressionSucceeded += Impressions.Add;

        Ads = VNAdvertisementManager.Instance;
        Ads.rewardedAdResultCallback += Outcomes.Add;
        Ads.onInterstitialAdOpenedEvent += () => Events.Add("onInterstitialAdOpenedEvent");
        Ads.onInterstitialAdClosedEvent += () => Events.Add("onInterstitialAdClosedEvent");
        // With start false the test has to call Ads.init and run past InitSeconds itself.
        if (!start) return;
        Ads.init(AppKey);
        Run(SimulatedMediation.InitSeconds + 0.05);
    }

    public Engine Engine { get; }
    public GameHost Host { get; }
    public VNAdvertisementManager Ads { get; }
    public SimulatedMediation Mediation => SimulatedMediation.Of(Engine);
    public List<VNRewardedAdResult> Outcomes { get; } = [];
    public List<ImpressionData> Impressions { get; } = [];
    /// <summary>
    /// Facade events keep their "on" prefix, which tells them from the mediation's in this one
    /// ordered list.
    /// </summary>
    public List<string> Events { get; } = [];

    public IEnumerable<string> Errors => Engine.LogSink.Lines.Where(l => l.StartsWith("error: ", StringComparison.Ordinal));

    public AdRig Run(double seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    /// <summary>Presses a visible widget by name or path end, as a player would.</summary>
    public AdRig Click(string name)
    {
        new ScriptRunner([$"click {name}"]).BeforeFrame(Host);
        return this;
    }

    /// <summary>
    /// Inactive objects are not found, so a hidden banner and one never created both give false.
    /// </summary>
    public bool IsVisible(string name) => Engine.Find(name) != null;

    /// <summary>Events from index <paramref name="from"/> on.</summary>
    public List<string> EventsSince(int from) => Events[from..];

    public void Dispose() => Host.Dispose();
}
