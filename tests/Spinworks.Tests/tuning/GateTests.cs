/*
 * Checks the hidden way into the tuning panel: a tap pattern on two controls, the access code
 * screen it opens, and the saved isMaster key that later lets one tap do. Play turns a short tap
 * string into clicks and waits, with a frame after each. A code is then entered by Enter, which
 * sets the field's text outright, or by Type, which goes through a script's typing command. Games
 * here start without a preset isMaster, because with it the second control would open the panel at
 * once.
 */
using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Tests.Platform;
using Spinworks.Tuning;

namespace Spinworks.Tests.Tuning;

public sealed class GateTests
{
    // a: first hidden control, b: second, wN: N real seconds without a tap.
    [Theory]
    [InlineData("a a a b b b", true)]
    [InlineData("a a a b b", false)]
    [InlineData("b b a a a b", true)]
    [InlineData("b b b a a a", false)]
    [InlineData("b b b a a a b", true)]
    [InlineData("a a a w5.5 b b b", true)]
    [InlineData("a a a w6.2 b b b", false)]
    [InlineData("a w3.2 a a b b b", false)]
    public void The_access_code_screen_opens_on_the_tap_that_completes_three_and_three(string taps, bool opens)
    {
        using var game = new PanelGame();
        // Three of each are needed, and the screen opens on a tap of the second control: b b b a a
        // a stays closed until one more b. After three a taps a 5.5 s wait is survived and 6.2 s
        // is not, while a lone tap is lost after 3.2 s, which leaves only two.
        Play(game, taps);
        Assert.Equal(opens, game.Shown("PasswordMenu"));
        Assert.False(game.Shown("SpecialMenu"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_tap_keeps_the_window_open_for_three_real_seconds_at_any_game_speed(float speed)
    {
        using var game = new PanelGame();
        Time.timeScale = speed;
        game.Click("OpenCanvasButton");
        // The checks at 2.9 s and 3.1 s fall on either side of the limit. If the window ran on
        // game time, at speed 2 it would be over after 1.5 s and the first check would fail.
        game.Game.Run(2.9);
        Assert.Equal(1, game.Panel.openCanvasPressCount);
        game.Game.Run(0.2);
        Assert.Equal(0, game.Panel.openCanvasPressCount);
    }

    [Theory]
    [InlineData("4126", true)]
    [InlineData("4127", false)]
    [InlineData("", false)]
    public void Only_the_access_code_unlocks_the_panel_and_a_wrong_one_just_closes_the_screen(string code, bool unlocks)
    {
        using var game = new PanelGame();
        Play(game, "a a a b b b");
        game.Enter("PasswordInputField", code).Click("PasswordConfirmButton");
        game.Game.Frames(1);
        Assert.False(game.Shown("PasswordMenu"));
        Assert.Equal(unlocks, game.Shown("SpecialMenu"));
        Assert.Equal(unlocks ? 1 : 0, game.Store.GetInt(Keys.IsMaster));
        Assert.Equal("", game.Game.Text("StatusText"));
        // Every string contains the empty one, so an empty entry is replaced by a word that the
        // log must not hold either.
        Assert.DoesNotContain(game.Game.LogLines, line => line.Contains(code.Length > 0 ? code : "code", StringComparison.Ordinal));
    }

    // Typed as a player types: each try opens the screen anew with the tap pattern.
    [Theory]
    [InlineData("4127", "PasswordConfirmButton")]
    [InlineData("41", "PasswordCancelButton")]
    [InlineData("9999", "PasswordCancelButton")]
    public void After_a_wrong_or_dropped_try_the_right_code_still_unlocks(string first, string closeWith)
    {
        using var game = new PanelGame();
        Play(game, "a a a b b b");
        Type(game, first);
        game.Click(closeWith);
        Assert.False(game.Shown("PasswordMenu"));

        Play(game, "a a a b b b");
        // The field must come back empty, or digits of the dropped try could mix with the new
        // ones. Enter would hide such a leftover, as it overwrites the text.
        Assert.Equal("", game.Game.Widget<InputField>("PasswordInputField").text);
        Type(game, "4126");
        game.Click("PasswordConfirmButton");
        Assert.True(game.Shown("SpecialMenu"));
    }

    [Theory]
    [InlineData("9071", true)]
    [InlineData("4126", false)]
    public void The_access_code_can_come_from_the_environment(string code, bool unlocks)
    {
        // The variables are read through a lookup, so the process's own environment stays untouched for parallel tests.
        var build = BuildValues.From(name => name == "SPINWORKS_ACCESS_CODE" ? "9071" : null);
        using var game = new PanelGame(build: build);
        Play(game, "a a a b b b");
        game.Enter("PasswordInputField", code).Click("PasswordConfirmButton");
        // The value from the lookup replaces the built-in code, so the default one is refused
        // here.
        Assert.Equal(unlocks, game.Shown("SpecialMenu"));
    }

    [Fact]
    public void Once_unlocked_a_restarted_game_opens_the_panel_with_one_tap_and_close_hides_it()
    {
        using var dir = new TempDirectory();
        using (var first = new PanelGame(dir.Path))
        {
            Play(first, "a a a b b b");
            first.Enter("PasswordInputField", "4126").Click("PasswordConfirmButton");
            first.Game.Frames(1);
        }
        // Started without the unlocked option, so isMaster has to come from the folder the first
        // game left.
        using var again = new PanelGame(dir.Path);
        Assert.False(again.Shown("SpecialMenu"));
        again.Click("OpenCanvas2Button");
        Assert.True(again.Shown("SpecialMenu"));
        again.Click("CloseCanvasButton");
        Assert.False(again.Shown("SpecialMenu"));
        // Closing only hides the panel; the unlock stays.
        Assert.True(SpecialCanvasController.isMaster);
    }

    [Fact]
    public void The_access_code_field_shows_dots()
    {
        using var game = new PanelGame();
        var field = game.Game.Widget<InputField>("PasswordInputField");
        Assert.Equal(ContentType.Pin, field.contentType);
        field.text = "4126";
        Assert.Equal("••••", field.DisplayText);
    }

    private static void Type(PanelGame game, string digits) =>
        new ScriptRunner([$"type PasswordInputField {digits}"]).BeforeFrame(game.Game.Host);

    private static void Play(PanelGame game, string taps)
    {
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The invariant culture reads w5.5 as 5.5 even where the system uses a decimal comma.
            if (tap[0] == 'w') game.Game.Run(double.Parse(tap[1..], CultureInfo.InvariantCulture));
            else game.Click(tap == "a" ? "OpenCanvasButton" : "OpenCanvas2Button");
            game.Game.Frames(1);
        }
    }
}
