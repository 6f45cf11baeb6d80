/*
 * Checks when a due interstitial may cover the game and when it has to wait. Each test starts a
 * later run, moves the clock around the 90 s mark with or without a tap, and looks for the
 * advert's overlay. Being due and being shown are separate: the HUD flag and the counters change
 * at the due time, the overlay and the stopped clock only once it opens.
 */
using System.Numerics;

namespace Spinworks.Tests.Hud;

public sealed class DeferredInterstitialTests
{
    private const string Overlay = "AdInterstitial";

    // A later run (the interstitial is due at 90 s) with the pop-ups off, so no offer stands in the way.
    private static HudGame Game(string ads) => new(laterRun: true, ads: ads, ints: [(Keys.OpenCloseOfferPopUp, 1)]);

    /// <summary>
    /// Press and release are queued together, and the one frame after them lets the game see the
    /// tap.
    /// </summary>
    private static void Tap(HudGame game)
    {
        game.Engine.Input.PressPointer(new Vector2(270, 500));
        game.Engine.Input.ReleasePointer();
        game.Game.Frames(1);
    }

    [Fact]
    public void After_a_minute_without_a_press_the_interstitial_waits_for_the_player_and_the_request_is_still_recorded()
    {
        using var game = Game("fill=always,auto=off");
        // One second short of the due time, so nothing may be counted yet.
        game.Run(89);
        Assert.Equal(0, game.Engine.Store.GetInt(Keys.LifetimeInter));

        game.Run(3);
        Assert.True(game.Hud.isInterActiveATM);
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.LifetimeInter));
        Assert.Contains("Watched_Fullscreen_1", game.SocialEvents);
        Assert.False(game.Shown(Overlay));
        // The clock must keep running while the advert waits, or an idle game would stand still
        // with nothing on screen.
        Assert.Equal(1f, game.Engine.Clock.TimeScale);

        Tap(game);
        game.Game.Frames(1);
        Assert.True(game.Shown(Overlay));
        Assert.Equal(0f, game.Engine.Clock.TimeScale);
    }

    [Fact]
    public void While_the_window_is_in_the_background_the_interstitial_waits_and_shows_when_it_comes_back()
    {
        using var game = Game("fill=always,auto=off");
        game.Run(80);
        // A tap 10 s before the due time rules out idleness, so the background alone holds the
        // advert back.
        Tap(game);
        game.Engine.SetApplicationPaused(true);

        game.Run(12);
        Assert.True(game.Hud.isInterActiveATM);
        Assert.False(game.Shown(Overlay));

        game.Engine.SetApplicationPaused(false);
        game.Game.Frames(1);
        Assert.True(game.Shown(Overlay));
    }

    [Fact]
    public void A_player_who_is_there_gets_the_interstitial_at_once()
    {
        using var game = Game("fill=always,auto=off");
        game.Run(80);
        Tap(game);
        game.Run(12);
        Assert.True(game.Shown(Overlay));
    }

    [Fact]
    public void Adverts_that_answer_by_themselves_show_even_to_an_idle_game()
    {
        // Without auto=off the advert needs no player to close it, so it does not wait for a tap.
        using var game = Game("fill=always");
        game.Run(90.5);
        Assert.True(game.Shown(Overlay));
    }
}
