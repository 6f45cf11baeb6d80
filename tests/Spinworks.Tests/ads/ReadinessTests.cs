/*
 * Covers the way from init to readiness and who owns the advert manager. Most tests use a rig
 * built with start: false, so that they can choose when init is called, and then step real time
 * around the one-second start-up. The facade's ready event is static, which is why one test checks
 * that a handler from a disposed engine stays silent in the next. The rest check the error for a
 * missing key, that the key stays out of the log, how the single manager instance is found or
 * made, and that the game's advert settings arrive at the mediation.
 */
using Spinworks.Platform;
using Spinworks.Publisher;
using Spinworks.Scenes;

namespace Spinworks.Tests.Ads;

public sealed class ReadinessTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Adverts_are_ready_once_a_real_second_after_init(float timeScale)
    {
        using var rig = new AdRig(start: false);
        var seen = new List<(bool Rewarded, bool Interstitial)>();
        // Readiness is read inside the handler, so both adverts must already be available at the
        // moment the event is raised.
        VNAdvertisementManager.OnVornikAdsSdkInitializedEvent += () =>
            seen.Add((VNAdvertisementManager.Instance.isRewardedVideoAvailable(), VNAdvertisementManager.Instance.isInterstitialReady()));
        rig.Engine.Clock.TimeScale = timeScale;
        // Half a second goes by first, so the second must count from init and not from the
        // engine's start. The checks fall at 0.95 s and 1.05 s after it, with game time running or
        // stopped.
        rig.Run(0.5);
        rig.Ads.init(AdRig.AppKey);

        rig.Run(0.95);
        Assert.Empty(seen);
        rig.Run(0.1);
        Assert.Equal([(true, true)], seen);
        rig.Run(5);
        Assert.Single(seen);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_second_init_starts_nothing_more()
    {
        using var rig = new AdRig(start: false);
        rig.Ads.init(AdRig.AppKey);
        // The second init arrives halfway through the start-up second. The two seconds after it
        // would be enough for another start-up to finish and show as a doubled event.
        rig.Run(0.5);
        rig.Ads.init(AdRig.AppKey);
        rig.Run(2);
        Assert.Single(rig.Events, e => e == "Initialized");
        Assert.Single(rig.Events, e => e == "InterstitialLoaded");
    }

    [Fact]
    public void Without_an_application_key_adverts_stay_off_and_say_why()
    {
        using var rig = new AdRig(start: false);
        rig.Ads.init("");
        rig.Run(3);
        Assert.DoesNotContain("Initialized", rig.Events);
        Assert.Contains(rig.Errors, l => l.Contains("no application key"));
    }

    [Fact]
    public void The_application_key_appears_in_no_log_line()
    {
        using var rig = new AdRig(start: false);
        // This call comes before init on purpose, so the lines logged for a refused operation are
        // searched as well.
        rig.Ads.showRewardedVideo();
        rig.Ads.init(AdRig.AppKey);
        rig.Run(1.1);
        rig.Ads.showInterstitial();
        rig.Ads.showRewardedVideo();
        rig.Run(8);
        rig.Ads.loadBanner();
        // Without this an empty log would pass the next check.
        Assert.NotEmpty(rig.Engine.LogSink.Lines);
        Assert.DoesNotContain(rig.Engine.LogSink.Lines, l => l.Contains(AdRig.AppKey));
    }

    [Fact]
    public void Nothing_registered_with_one_engine_reaches_the_next()
    {
        int firstReady = 0, secondReady = 0;
        using (var first = new AdRig(start: false))
        {
            VNAdvertisementManager.OnVornikAdsSdkInitializedEvent += () => firstReady++;
            first.Ads.init(AdRig.AppKey);
            // The first engine goes away half a second into its start-up, before its handler could
            // run. If the handler or the pending start-up outlived it, firstReady would become 1
            // during the second run.
            first.Run(0.5);
        }

        using var second = new AdRig(start: false);
        VNAdvertisementManager.OnVornikAdsSdkInitializedEvent += () => secondReady++;
        second.Ads.init(AdRig.AppKey);
        second.Run(1.1);
        Assert.Same(second.Ads, VNAdvertisementManager.Instance);
        Assert.Equal((0, 1), (firstReady, secondReady));
    }

    [Fact]
    public void Without_a_manager_in_the_scene_one_is_made_and_a_second_removes_itself()
    {
        using var rig = new AdRig(start: false);
        Assert.Equal(VNAdvertisementManager.ObjectName, rig.Ads.name);
        Assert.True(rig.Ads.gameObject.SurvivesLoads);
        var extra = rig.Engine.CreateObject("Another").AddComponent<VNAdvertisementManager>();
        // The extra manager is destroyed while it is being added, with no frame run in between.
        Assert.True(extra.IsDestroyed);
        Assert.Same(rig.Ads, VNAdvertisementManager.Instance);
    }

    [Fact]
    public void A_manager_placed_in_the_scene_is_the_instance()
    {
        using var engine = new Engine();
        // The manager is placed before Instance is first read; Instance must then find it and not
        // create an object under its own name.
        var placed = engine.CreateObject("Publisher").AddComponent<VNAdvertisementManager>();
        Assert.Same(placed, VNAdvertisementManager.Instance);
        Assert.Null(engine.Find(VNAdvertisementManager.ObjectName));
    }

    [Fact]
    public void The_games_options_reach_the_engines_mediation()
    {
        var settings = AdSimulationSettings.Window with { FillRate = 0.25 };
        using var game = new GameFixture(new GameOptions { Seed = 1, Ads = settings });
        // The settings are compared by value, and looked up through the engine that the game
        // fixture built.
        Assert.Equal(settings, SimulatedMediation.Of(game.Engine).Settings);
    }
}
