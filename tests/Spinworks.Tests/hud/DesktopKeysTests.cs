/*
 * Checks the keyboard shortcuts, the game menu, and the preferences they change. Tests set up a
 * stored state through OfflineGame, send input with Press, and read the store, the preferences or
 * the object tree. The store holds the game's progress and the preferences are kept apart from it,
 * which is why a full reset clears one and leaves the other.
 */
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tests.Economy;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Hud;

public sealed class DesktopKeysTests
{
    /// <summary>
    /// FromLong splits the amount into groups, and group i is stored under Currency(i), the form in
    /// which the game keeps its money.
    /// </summary>
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    /// <summary>
    /// The leaving time is the manual clock's own starting time, so the game opens with no time
    /// away to pay for and the money stays as given.
    /// </summary>
    private static OfflineGame Game(long money, params (string, int)[] more) =>
        new(ints: [.. Money(money), .. more, .. OfflineGame.LeftAt(new ManualWallClock().UnixSeconds).Ints]);

    /// <summary>
    /// Key presses and typed characters are separate inputs. KeyCode.None sends only the
    /// characters, as for the question mark, and passing both mimics a real key struck in a text
    /// field. The frame at the end lets the game handle them.
    /// </summary>
    private static void Press(OfflineGame game, KeyCode key, string typed = "")
    {
        if (key != KeyCode.None) game.Engine.Input.PressKey(key);
        foreach (char c in typed) game.Engine.Input.TypeCharacter(c);
        game.Game.Frames(1);
    }

    [Theory]
    [InlineData(KeyCode.Alpha1, "addSpinnerClickCount")]
    [InlineData(KeyCode.Alpha2, "addBallClickCount")]
    [InlineData(KeyCode.Alpha3, "mergeClickCount")]
    [InlineData(KeyCode.Alpha4, "wheelNo")]
    [InlineData(KeyCode.Alpha5, "incomeClickCount")]
    public void Keys_1_to_5_buy_as_a_click_on_their_button_would(KeyCode key, string counter)
    {
        // The extra spinners give the merge key something to merge. The poor game below has the
        // same ones, so money is the only difference between the two.
        using (var rich = Game(1_000_000, (Keys.Slot(0, 1), 1), (Keys.Slot(0, 2), 1)))
        {
            Press(rich, key);
            Assert.Equal(1, rich.Store.GetInt(counter));
        }
        // A button that is off ignores its key, as it ignores a click.
        using (var poor = Game(0, (Keys.Slot(0, 1), 1), (Keys.Slot(0, 2), 1)))
        {
            Press(poor, key);
            Assert.Equal(0, poor.Store.GetInt(counter));
        }
    }

    [Fact]
    public void A_buy_key_does_nothing_under_the_menu_while_the_game_keeps_earning()
    {
        // Built directly because Game leaves frozen at its default, and this test needs a field
        // that earns.
        using var game = new OfflineGame(frozen: false, ints: [.. Money(1_000_000), .. OfflineGame.LeftAt(new ManualWallClock().UnixSeconds).Ints]);
        Press(game, KeyCode.Escape);
        Assert.True(GameMenu.Instance!.IsOpen);
        // Read with the menu already open, so the gain checked below was earned under it.
        long money = game.Money;
        Press(game, KeyCode.Alpha2);
        Assert.Equal(0, game.Store.GetInt(Keys.AddBallClickCount));
        game.Game.Run(20);
        Assert.True(game.Money > money, "the field stopped earning under the menu");
        Press(game, KeyCode.Escape);
        Assert.False(GameMenu.Instance!.IsOpen);
    }

    [Fact]
    public void Escape_steps_back_from_the_settings_to_the_menu_and_then_closes_it()
    {
        using var game = Game(0);
        Press(game, KeyCode.Escape);
        game.Game.Click("SettingsButton").Frames(1);
        Assert.True(game.Engine.Find("GameMenu/SettingsPanel") is not null);
        Press(game, KeyCode.Escape);
        Assert.True(game.Engine.Find("GameMenu/MainPanel") is not null);
        // Both panels are checked, since Escape must swap them and not merely lay one over the
        // other.
        Assert.Null(game.Engine.Find("GameMenu/SettingsPanel"));
        Press(game, KeyCode.Escape);
        Assert.Null(game.Engine.Find("GameMenu"));
    }

    [Theory]
    [InlineData(KeyCode.F1, "")]
    [InlineData(KeyCode.None, "?")]
    public void F1_or_a_question_mark_shows_the_key_list_and_Escape_closes_it(KeyCode key, string typed)
    {
        using var game = Game(0);
        Press(game, key, typed);
        Assert.NotNull(game.Engine.Find(GameMenuLayout.HelpName));
        Press(game, KeyCode.Escape);
        Assert.Null(game.Engine.Find(GameMenuLayout.HelpName));
        // The Escape that closes the key list must not also open the menu.
        Assert.Null(game.Engine.Find(GameMenuLayout.MenuName));
    }

    [Fact]
    public void M_mutes_everything_and_unmutes_and_F11_turns_fullscreen_on_and_off()
    {
        using var game = Game(0);
        var prefs = game.Engine.Preferences;
        Press(game, KeyCode.M);
        Assert.False(prefs.Current.SoundOn || prefs.Current.MusicOn);
        Press(game, KeyCode.M);
        Assert.True(prefs.Current.SoundOn && prefs.Current.MusicOn);
        Press(game, KeyCode.F11);
        Assert.True(prefs.Current.Fullscreen);
        Press(game, KeyCode.F11);
        Assert.False(prefs.Current.Fullscreen);
    }

    [Fact]
    public void Keys_typed_into_a_text_field_stay_text()
    {
        using var game = Game(1_000_000, (Keys.IsMaster, 1));
        game.Game.Click("OpenCanvas2Button");
        game.Game.Click("MoneyInputField");
        // With focus in the field, M must not mute and 2 must not buy a ball. The game has the
        // money for one, so a count of zero shows that the field held the key back.
        Press(game, KeyCode.M, "m");
        Press(game, KeyCode.Alpha2, "2");
        long money = game.Money;
        Press(game, KeyCode.U);
        Assert.True(game.Engine.Preferences.Current.SoundOn);
        Assert.Equal(0, game.Store.GetInt(Keys.AddBallClickCount));
        Assert.Equal(money, game.Money);
    }

    [Fact]
    public void Quit_saves_and_ends_the_run()
    {
        using var game = Game(0);
        Press(game, KeyCode.Escape);
        // Leaves a change in the store just before quitting, so that no pending changes afterwards
        // means the quit wrote it.
        UIManager.Instance!.IncrementCurrency(5);
        game.Game.Click("QuitButton");
        Assert.True(game.Engine.QuitRequested);
        Assert.False(game.Store.HasPendingChanges);
        // After the quit a further Run must not move the host's time at all, which shows that the
        // loop has ended.
        double before = game.Game.Host.HostSeconds;
        game.Game.Run(5);
        Assert.Equal(before, game.Game.Host.HostSeconds);
    }

    [Fact]
    public void Settings_change_at_once_and_outlive_the_full_reset_and_a_restart()
    {
        using var dir = new TempDirectory();
        // The inner block disposes the first game before the second opens the same directory. The
        // directory is declared first and so is deleted last.
        using (var game = new OfflineGame(ints: [(Keys.IsMaster, 1)], dataDir: dir.Path))
        {
            Press(game, KeyCode.Escape);
            game.Game.Click("SettingsButton").Frames(1);
            game.Game.Click("SoundToggle").Click("FrameCapButton").Click("UiScaleButton").Frames(1);
            var p = game.Engine.Preferences.Current;
            Assert.Equal((false, 120, 1.25f), (p.SoundOn, p.FrameCap, p.UiScale));
            Assert.Equal("Frame rate: 120", game.Game.Text("FrameCapButton/Caption"));
            Press(game, KeyCode.Escape);
            // The first Escape goes from the settings to the menu and this one closes it, which
            // clears the way for the click below.
            Press(game, KeyCode.Escape);

            game.Game.Click("OpenCanvas2Button").Click("ClearAllButton").Frames(2);
            // Proves that the reset really emptied the store; without this the next check would
            // pass even if nothing had been cleared.
            Assert.False(game.Store.HasKey(Keys.IsMaster));
            Assert.Equal(p, game.Engine.Preferences.Current);
        }
        // No stored values are passed, so the settings read here can only come from the directory.
        using var again = new OfflineGame(dataDir: dir.Path);
        var kept = again.Engine.Preferences.Current;
        Assert.Equal((false, 120, 1.25f), (kept.SoundOn, kept.FrameCap, kept.UiScale));
    }
}
