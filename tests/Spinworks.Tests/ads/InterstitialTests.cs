/*
 * Drives interstitials from loading to closing and checks the order of events, the overlay on
 * screen and the readiness for a next one. Tests call the facade, move real time on with rig.Run
 * and look objects up by their path in the scene. With default settings the advert closes by
 * itself after two seconds; with auto=off it stays until its close button is clicked. Other tests
 * cover input blocking, scene loads, retries after an empty load and seeded partial fill.
 */
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Tests.Ads;

public sealed class InterstitialTests
{
    private const string Overlay = "AdInterstitial";
    private const string Close = "AdInterstitial/CloseButton";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interstitial_opens_freezes_the_game_and_closes_after_two_real_seconds(bool answersByItself)
    {
        using var rig = new AdRig(answersByItself ? "" : "auto=off");
        // As the game does: no game time passes under an interstitial.
        rig.Mediation.InterstitialOpened += () => Time.timeScale = 0;
        // The handlers sit on the mediation, whose events come before the facade's matching ones,
        // so time already runs again when the facade reports the close.
        rig.Mediation.InterstitialClosed += () => Time.timeScale = 1;
        Assert.True(rig.Ads.isInterstitialReady());

        // Events from start-up are already in the list; the mark leaves them out of the
        // comparisons below.
        int mark = rig.Events.Count;
        rig.Ads.showInterstitial();
        Assert.Equal(["InterstitialOpened", "onInterstitialAdOpenedEvent"], rig.EventsSince(mark));
        Assert.False(rig.Ads.isInterstitialReady());

        // 1.95 s is just short of the two seconds, and the next 0.05 s reaches them. Game time is
        // stopped meanwhile, so only real time can bring the close.
        rig.Run(1.95);
        Assert.True(rig.IsVisible(Overlay));
        Assert.False(rig.IsVisible(Close));
        Assert.Equal(0f, Time.timeScale);

        rig.Run(0.05);
        if (!answersByItself)
        {
            Assert.True(rig.IsVisible(Close));
            // Thirty more seconds show that with auto=off nothing but the click closes the advert.
            rig.Run(30);
            Assert.True(rig.IsVisible(Overlay));
            rig.Click(Close);
        }
        // Both rows must end with the same list. The load after the close is what makes the facade
        // ready again.
        Assert.Equal(["InterstitialOpened", "onInterstitialAdOpenedEvent", "InterstitialClosed", "onInterstitialAdClosedEvent", "InterstitialLoaded"],
            rig.EventsSince(mark));
        Assert.False(rig.IsVisible(Overlay));
        Assert.True(rig.Ads.isInterstitialReady());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_close_control_counts_down_in_real_time()
    {
        using var rig = new AdRig("auto=off");
        rig.Engine.Clock.TimeScale = 0;
        rig.Ads.showInterstitial();
        rig.Run(0.5);
        // The remaining time is rounded up: after 0.5 s, 1.5 s are left and read as 2; after 1.1
        // s, 0.9 s are left and read as 1. At 2.1 s the countdown gives way to the close button.
        Assert.Equal("Close in 2", rig.Engine.Find("AdInterstitial/Countdown")!.GetComponent<Label>()!.text);
        rig.Run(0.6);
        Assert.Equal("Close in 1", rig.Engine.Find("AdInterstitial/Countdown")!.GetComponent<Label>()!.text);
        rig.Run(1);
        Assert.False(rig.IsVisible("AdInterstitial/Countdown"));
        Assert.True(rig.IsVisible(Close));
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void A_full_window_advert_takes_every_press(string kind)
    {
        using var rig = new AdRig("auto=off");
        int gamePresses = 0;
        var gameButton = rig.Engine.CreateObject("GameButton").AddComponent(new Button());
        // The game's button fills the window, so a press that got past the advert would be counted
        // wherever it landed.
        gameButton.Stretch();
        gameButton.onClick.Add(() => gamePresses++);

        if (kind == "interstitial") rig.Ads.showInterstitial();
        else rig.Ads.showRewardedVideo();
        // The middle and two opposite corners are pressed. The three steps take 1.5 s in all, so
        // the interstitial's close button is not up yet and cannot take a press.
        foreach (var point in new Vector2[] { new(270, 480), new(5, 5), new(535, 955) })
        {
            rig.Engine.Input.PressPointer(point);
            rig.Engine.Input.ReleasePointer();
            rig.Run(0.5);
        }
        Assert.Equal(0, gamePresses);

        // Five more seconds pass both the interstitial's two-second wait and the video's full
        // length. After the close the same middle point must reach the game, which proves that the
        // button worked all along.
        rig.Run(5).Click(kind == "interstitial" ? Close : "AdRewardedVideo/CloseButton");
        rig.Engine.Input.PressPointer(new Vector2(270, 480));
        rig.Run(0.1);
        Assert.Equal(1, gamePresses);
    }

    [Fact]
    public void An_advert_stays_up_through_a_scene_load()
    {
        using var rig = new AdRig();
        rig.Ads.showInterstitial();
        rig.Run(0.5);
        rig.Engine.Scenes.ReloadActiveScene();
        rig.Run(0.5);
        Assert.True(rig.IsVisible(Overlay));
        // 0.5 + 0.5 + 1.1 makes 2.1 s, so the countdown has to carry on across the reload instead
        // of starting again.
        rig.Run(1.1);
        Assert.Contains("onInterstitialAdClosedEvent", rig.Events);
        Assert.False(rig.IsVisible(Overlay));
        Assert.True(rig.IsVisible(VNAdvertisementManager.ObjectName));
    }

    [Fact]
    public void A_load_that_finds_nothing_is_asked_again_after_the_retry_time()
    {
        using var rig = new AdRig("fill=never");
        Assert.Equal(1, rig.Events.Count(e => e == "InterstitialLoadFailed"));
        Assert.Equal(1, rig.Events.Count(e => e == "RewardedVideoLoadFailed"));
        // The first loads failed shortly before the rig was handed over. This step stops just
        // before the retry is due and the next 0.1 s crosses it, so the wait is pinned from both
        // sides.
        rig.Run(VNAdvertisementManager.LoadRetrySeconds - 0.15);
        Assert.Equal(1, rig.Events.Count(e => e == "InterstitialLoadFailed"));
        rig.Run(0.1);
        Assert.Equal(2, rig.Events.Count(e => e == "InterstitialLoadFailed"));
        Assert.Equal(2, rig.Events.Count(e => e == "RewardedVideoLoadFailed"));

        // Showing without a loaded advert must open nothing.
        rig.Ads.showInterstitial();
        Assert.False(rig.IsVisible(Overlay));
        Assert.DoesNotContain("InterstitialOpened", rig.Events);
    }

    [Fact]
    public void A_partial_fill_fills_some_requests_and_the_same_ones_for_the_same_seed()
    {
        static List<string> Play(int seed)
        {
            using var rig = new AdRig("fill=0.5", seed: seed);
            for (int i = 0; i < 30; i++)
            {
                if (rig.Ads.isInterstitialReady()) rig.Ads.showInterstitial();
                // Three seconds let a two-second interstitial close before the next round asks for
                // readiness.
                rig.Run(3);
            }
            return rig.Events;
        }

        var first = Play(seed: 11);
        int shown = first.Count(e => e == "InterstitialOpened");
        // The bounds rule out no fill at all and a fill in each of the 30 rounds. The whole event
        // list is then compared with a second run, so order counts as well as number.
        Assert.InRange(shown, 1, 29);
        Assert.Contains("InterstitialLoadFailed", first);
        Assert.Equal(first, Play(seed: 11));
    }
}
