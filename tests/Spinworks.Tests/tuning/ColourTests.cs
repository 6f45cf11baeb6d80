/*
 * Checks how background and ball colours are chosen, applied, saved and restored. Background
 * clicks count only after the first five seconds, so those tests let time pass first, while a ball
 * colour applies at once. The floor's material shows the background, and the materials of ordinary
 * balls show the ball colour. Restart tests dispose one game and start another on the same folder.
 */
using Spinworks.Platform;
using Spinworks.Tests.Platform;
using Spinworks.Tuning;

namespace Spinworks.Tests.Tuning;

public sealed class ColourTests
{
    private static Material Floor(PanelGame game) => game.Engine.Find("Field/Floor")!.GetComponent<MeshRenderer>()!.material!;

    /// <summary>
    /// The two times fall on either side of the five-second limit; an early click must neither
    /// change the floor nor leave a saved key.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(5.2, true)]
    public void A_background_swatch_applies_only_after_the_first_five_seconds(double seconds, bool applies)
    {
        using var game = PanelGame.Unlocked();
        var before = Floor(game).color;
        game.Click("OpenCanvas2Button", "BackgroundSettingsButton");
        game.Game.Run(seconds);
        game.Click("BackgroundSwatch10");
        // The expected colour is read from the swatch itself, so the test does not depend on the
        // palette's values.
        var swatch = game.Game.Widget<Button>("BackgroundSwatch10").GetComponent<ColorT>()!.a;
        Assert.Equal(applies ? swatch : before, Floor(game).color);
        Assert.Equal(applies, game.Store.HasKey(Keys.BackgroundColorR));
    }

    [Fact]
    public void A_saved_background_comes_back_opaque_after_a_restart()
    {
        using var dir = new TempDirectory();
        using (var first = PanelGame.Unlocked(dir.Path))
        {
            first.OpenAndSettle();
            first.Panel.First(new Color(1f, 0.5f, 0f, 0.5f));
            // Colours go through whole steps of 255: 0.5 * 255 = 127.5 is rounded to 128, so
            // 128/255 comes back instead of 0.5. The alpha keeps its value here, but is 1 after
            // the restart.
            Assert.Equal(new Color(1f, 128 / 255f, 0f, 128 / 255f), Floor(first).color);
        }
        using var again = new PanelGame(dir.Path);
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), Floor(again).color);
        Assert.Equal((255, 128, 0), (again.Panel.bacgroundColorR, again.Panel.bacgroundColorG, again.Panel.bacgroundColorB));
    }

    [Fact]
    public void A_ball_swatch_applies_at_once_and_new_balls_of_a_restart_take_it()
    {
        using var dir = new TempDirectory();
        Color chosen;
        using (var first = PanelGame.Unlocked(dir.Path))
        {
            first.Click("OpenCanvas2Button", "BallSettingsButton", "BallSwatch8");
            chosen = first.Game.Widget<Button>("BallSwatch8").GetComponent<ColorT>()!.a;
            Assert.Equal(chosen, SpecialCanvasController.changeBallColor);
            // The fallback is 1, so reading 0 proves the setting was written; a missing key would
            // read as 1.
            Assert.Equal(0, first.Store.GetInt(Keys.IsBallColorDefault, 1));
            Assert.All(PlainBallColours(first), c => Assert.Equal(chosen, c));
        }
        using var again = new PanelGame(dir.Path);
        Assert.Equal(chosen, SpecialCanvasController.changeBallColor);
        again.Game.Run(0.1);
        Assert.All(PlainBallColours(again), c => Assert.Equal(chosen, c));
    }

    // The looks of the balls in play that are neither green nor purple.
    private static List<Color> PlainBallColours(PanelGame game) =>
        [.. Spinworks.Playfield.WheelManager.Instance!.allBalls
            .Select(b => b.GetComponentInChildren<Spinworks.Playfield.BallData>()!)
            .Where(d => d.isGreen == 1f && d.isPurple == 0)
            .Select(d => d.GetComponent<MeshRenderer>()!.material!.color)];

    [Fact]
    public void Until_a_ball_colour_is_chosen_the_default_is_saved_and_used()
    {
        using var game = PanelGame.Unlocked();
        var d = game.Panel.defaulBallColor;
        Assert.Equal(d, SpecialCanvasController.changeBallColor);
        // No swatch has been clicked, so the value in the store can only come from the start of
        // the game.
        Assert.Equal(SpecialCanvasController.To255(d.g), game.Store.GetInt(Keys.BallColorG));
    }

    [Fact]
    public void The_picker_opens_on_the_current_colour_and_its_changes_go_through_the_panel()
    {
        using var game = PanelGame.Unlocked();
        // Settling comes first because the picker's changes to the background would otherwise fall
        // in the seconds when they are ignored.
        game.OpenAndSettle().Click("BackgroundSettingsButton", "BackgroundPickButton");
        var picker = game.Engine.Find("ColorPicker")!.GetComponent<ColorPicker>()!;
        Assert.Equal(Floor(game).color, picker.color);
        game.Game.Widget<Slider>("ValueSlider").value = 0f;
        // A value of 0 makes any hue black. The fallback of -1 tells a saved 0 from a key that was
        // never written.
        Assert.Equal(0, game.Store.GetInt(Keys.BackgroundColorR, -1));
        Assert.Equal(new Color(0, 0, 0, 1), Floor(game).color);
        game.Click("Done");
        // One frame passes before the picker is looked for, so a removal that waits for the end of
        // the frame is counted.
        game.Game.Frames(1);
        Assert.Null(game.Engine.Find("ColorPicker"));
    }
}
