/*
 * Checks the two ways the tap hint appears: once in a fixed window of the first run, and later
 * whenever the player has been idle long enough. Game picks the case by seeding the completed flag
 * and, if given, a remote idle time. Tap and HintShown then act on the field and read the hint
 * while the tests run the clock.
 */
using System.Numerics;
using Spinworks.Hud;
using Spinworks.Scenes;

namespace Spinworks.Tests.Hud;

public sealed class TutorialManagerTests
{
    /// <summary>
    /// With completed set, the first-run window is out of the way and only the idle hint can show.
    /// </summary>
    private static GameFixture Game(bool completed = false, string? idleTime = null) => new(new GameOptions
    {
        Seed = 1,
        SetInts = completed ? [KeyValuePair.Create(Keys.TutorialCompleted, 1)] : [],
        RemoteValues = idleTime is null ? null : new Dictionary<string, string> { [RemoteKeys.IdleTutorialTime] = idleTime },
    });

    private static bool HintShown(GameFixture game) => game.Engine.Find("TapTutorial", includeInactive: true)!.activeSelf;

    // A press on the field, away from every button.
    private static void Tap(GameFixture game)
    {
        game.Engine.Input.PressPointer(new Vector2(270, 300));
        // The pointer is held for one frame, so the game sees the press before the release.
        game.Frames(1);
        game.Engine.Input.ReleasePointer();
    }

    [Theory]
    [InlineData(3.95, false, 0)]
    [InlineData(4.05, true, 0)]
    [InlineData(6.95, true, 0)]
    [InlineData(7.05, false, 1)]
    public void First_run_hint_shows_from_four_to_seven_seconds_then_is_done(double seconds, bool shown, int completed)
    {
        using var game = Game().Run(seconds);
        Assert.Equal(shown, HintShown(game));
        Assert.Equal(completed, game.Store.GetInt(Keys.TutorialCompleted));
    }

    [Fact]
    public void A_tap_in_the_first_run_window_hides_the_hint_for_one_frame_only()
    {
        using var game = Game().Run(5);
        Tap(game);
        Assert.False(HintShown(game));
        game.Frames(1);
        Assert.True(HintShown(game));

        // About 7.1 s have now passed, just beyond the end of the window at 7 s; the tap at 5 s
        // did not prolong it.
        game.Run(2.1);
        Assert.False(HintShown(game));
        Assert.Equal(1, game.Store.GetInt(Keys.TutorialCompleted));
    }

    [Theory]
    [InlineData("10", -1, 10)]     // untouched: after the idle time
    [InlineData("10", 6, 16)]      // a tap while the hint is hidden still restarts the count
    [InlineData(null, -1, 30)]     // no remote value: 30 s
    [InlineData("soon", -1, 30)]   // unreadable remote value: 30 s
    public void Idle_hint_shows_after_the_idle_time_since_the_last_tap(string? idleTime, double tapAt, double showsAt)
    {
        using var game = Game(completed: true, idleTime);
        // A negative tapAt means no tap; Math.Max below then counts from the start.
        if (tapAt >= 0)
        {
            game.Run(tapAt);
            Tap(game);
        }
        // Stops 0.1 s short of the expected time. With a tap at 6 and a hint due at 16 it runs 9.9
        // s to 15.9, and the next 0.2 s cross the mark.
        game.Run(showsAt - Math.Max(tapAt, 0) - 0.1);
        Assert.False(HintShown(game));
        game.Run(0.2);
        Assert.True(HintShown(game));

        // It waits for the player: still there later, gone with a tap.
        game.Run(showsAt / 2);
        Assert.True(HintShown(game));
        Tap(game);
        Assert.False(HintShown(game));
    }

    [Fact]
    public void With_an_idle_time_below_four_seconds_the_idle_hint_comes_before_the_first_run_hint()
    {
        using var game = Game(idleTime: "2").Run(2.1);
        Assert.True(HintShown(game));
        Assert.Equal(0, game.Store.GetInt(Keys.TutorialCompleted));
        // The first-run window opens only at 4 s; a value still above 3 shows that its countdown
        // has not got there.
        Assert.True(game.Engine.FindObjectOfType<TutorialManager>()!.tutorialInitTime > 3);
    }
}
