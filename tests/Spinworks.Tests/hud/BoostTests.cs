/*
 * Checks the rewarded boosts and the special offer: how strong a boost is, when it ends, and what
 * the side buttons and the analytics records show. Each test builds its own HudGame, takes the
 * offer through the UIHandler or a click on a side button, moves the clock with Run, and reads the
 * result. The boost factors are static on UIHandler, so they are read without the HUD instance and
 * 1 means no boost. Most cases switch adverts off so that the grant comes at once; one goes
 * through a simulated advert.
 */
using Spinworks.Boosts;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Hud;

public sealed class BoostTests
{
    /// <summary>
    /// Factor is a function and not a value because the static it reads changes while the game
    /// runs. The string keys stand in for the tuples in InlineData, which takes constants only.
    /// </summary>
    private static readonly Dictionary<string, (Action<UIHandler> Take, Func<float> Factor, float Boosted)> Boosts = new()
    {
        ["speed-up"] = (h => h.ShowSpeedUpAd(true), () => UIHandler.adRotateSpeed, 1.5f),
        ["income-up"] = (h => h.ShowIncomeUPAd(true), () => UIHandler.adIncomeMulti, 2f),
    };

    [Theory]
    [InlineData("speed-up", 1f, 30)]
    [InlineData("income-up", 1f, 30)]
    [InlineData("speed-up", 2f, 15)]
    [InlineData("income-up", 2f, 15)]
    public void With_adverts_off_a_boost_starts_at_once_and_lasts_30_game_seconds(string boost, float gameSpeed, double realSeconds)
    {
        using var game = new HudGame(laterRun: true, adsOff: true);
        game.Engine.Clock.TimeScale = gameSpeed;
        var (take, factor, boosted) = Boosts[boost];

        take(game.Hud);
        Assert.Equal(boosted, factor());
        // Run counts real seconds while the boost counts game seconds. At time scale 2, 14.5 real
        // seconds are 29 game seconds, still boosted, and one more makes 31, past the end. At
        // scale 1 the two checks fall at 29.5 and 30.5.
        game.Run(realSeconds - 0.5);
        Assert.Equal(boosted, factor());
        game.Run(1);
        Assert.Equal(1f, factor());
    }

    [Fact]
    public void A_second_income_boost_does_not_stack_and_ends_with_the_first()
    {
        using var game = new HudGame(laterRun: true, adsOff: true);
        game.Hud.ShowIncomeUPAd(true);
        game.Run(10);
        game.Hud.ShowIncomeUPAd(true);
        Assert.Equal(2f, UIHandler.adIncomeMulti);

        // This is 30.5 s after the first boost and 20.5 s after the second. A second take that
        // restarted the time would still hold the factor at 2 here.
        game.Run(20.5);

        Assert.Equal(1f, UIHandler.adIncomeMulti);
    }

    // The boosts run on the ad manager, which outlives the scene: the old scene's boost must not end the new one's.
    [Theory]
    [InlineData("speed-up")]
    [InlineData("income-up")]
    public void A_boost_taken_after_a_scene_load_runs_its_whole_time(string boost)
    {
        using var game = new HudGame(laterRun: true, adsOff: true);
        var (take, factor, boosted) = Boosts[boost];
        take(game.Hud);
        game.Run(10);
        game.Engine.Scenes.LoadScene(Spinworks.Scenes.GameScenes.FirstLevel);
        game.Run(1);
        Assert.Equal(1f, factor());

        take(game.Hud);
        // The first boost was taken 11 s before this one, so its own end would fall about 19 s
        // into this run. A leftover timer from the old scene would have reset the factor by now.
        game.Run(29.5);
        Assert.Equal(boosted, factor());
        game.Run(1);
        Assert.Equal(1f, factor());
    }

    [Fact]
    public void The_speed_up_boost_counts_down_on_its_side_button_and_the_next_offer_comes_20_seconds_after_it()
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.IsSpeedPopped, 1)], adsOff: true);
        game.Run(15.5);
        Assert.True(game.Hud.isSpeedButtonActive);

        game.Game.Click("SpeedUpButton");
        game.Run(1.5);
        // The boost has 28.5 s left here, which the label shows as 28s.
        Assert.Equal("28s", game.Game.Text("SpeedUpButton/Timer"));
        Assert.False(game.Hud.isSpeedButtonActive);
        // The next offer is due after the 30 s boost and 20 s more, and 1.5 s of those 50 have
        // passed: 48.5, with 0.1 either way for frame steps.
        Assert.InRange(game.Hud.speedUpTick, 48.4f, 48.6f);
    }

    [Fact]
    public void The_special_offer_with_adverts_off_places_the_special_spinner_without_an_advert()
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.MaxMergeLevel, 2)], adsOff: true);

        game.Hud.ShowSpecialAd(true);

        Assert.NotNull(WheelManager.Instance!.specialSpinner);
        // The rotator's list holds transforms, so the spinner is looked up by its transform. Being
        // the special spinner is not enough; it must also sit on the first wheel.
        Assert.Contains(WheelManager.Instance.specialSpinner!.transform, WheelManager.Instance.rotator[0].spinners);
        // A tap is recorded for an advert that is asked for, so none may appear here, while the
        // success record still must.
        Assert.DoesNotContain(game.Game.Records, r => r.Name == AnalyticsNames.RwTapped);
        Assert.Contains(game.Game.Records, r => r.Name == AnalyticsNames.RwSuccessful);
    }

    [Fact]
    public void Clicking_the_speed_up_side_button_in_a_later_run_watches_an_advert_and_grants_the_boost()
    {
        // Passing ads replaces HudGame's default of fill=never, under which no advert would come.
        using var game = new HudGame(laterRun: true, ints: [(Keys.IsSpeedPopped, 1)], ads: "");
        game.Run(16);
        Assert.True(game.Shown("SpeedUpButton"));

        game.Game.Click("SpeedUpButton");
        // The test never closes the advert itself, so these 7 s must cover both the advert and the
        // grant. They are well short of the boost's 30 s, so the factor is still up when it is
        // read.
        game.Run(7);

        Assert.Equal(1.5f, UIHandler.adRotateSpeed);
        // Assert.Single fails on a second record as well as on none, and hands back the match so
        // its parameters can be checked.
        var tapped = Assert.Single(game.Game.Records, r => r.Name == AnalyticsNames.RwTapped);
        Assert.Equal("rw_tap_speed_up", tapped.Params![AnalyticsNames.EventName]);
        Assert.Equal(AnalyticsNames.TypeRewardedButton, tapped.Params[AnalyticsNames.Type]);
        var granted = Assert.Single(game.Game.Records, r => r.Name == AnalyticsNames.RwSuccessful);
        Assert.Equal("rw_success_speed_up", granted.Params![AnalyticsNames.EventName]);
        Assert.Equal(AnalyticsNames.TypeRewardedButton, granted.Params[AnalyticsNames.Type]);
    }

    [Fact]
    public void The_income_offer_after_a_boost_comes_out_ready_to_take()
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.IsIncomeUpShow, 1)], adsOff: true);
        game.Run(30.5);
        game.Game.Click("IncomeButton");
        Assert.False(game.Shown("IncomeButton"));

        // Long enough for the 30 s boost to end and for the next offer to come out.
        game.Run(200);

        Assert.True(game.Shown("IncomeButton"));
        // The same button object serves each offer, so a countdown state or a disabled button left
        // from the last boost would show an offer that cannot be taken.
        Assert.False(game.Hud.incomeButton.GetComponent<RewardedButtonHandler>()!.isStartedCounting);
        Assert.True(game.Game.Widget<Button>("IncomeButton").interactable);
    }
}
