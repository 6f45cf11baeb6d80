/*
 * Drives the camera page of the settings panel and checks its effect on the four camera
 * placements, the saved values and the texts. OpenCamera brings a game to that page, with or
 * without waiting out the first five seconds, in which slider moves are ignored. A toggle chooses
 * the placement the three sliders edit, and Placement reads the result from the running field. The
 * restart tests start a second game on the same folder, and must dispose the first one before
 * doing so.
 */
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Tuning;

public sealed class CameraPresetTests
{
    /// <summary>
    /// Goes through the static Instance, not through a PanelGame, so it answers for the game now
    /// running; in the restart tests that is the second one.
    /// </summary>
    private static Vector3 Placement(int k) => WheelManager.Instance!.camTransforms[k].position;

    /// <summary>
    /// Four placements by three axes give twelve keys, used to show that nothing was saved.
    /// </summary>
    private static IEnumerable<string> CameraKeys =>
        from p in Enumerable.Range(0, 4) from axis in "XYZ" select Keys.CameraCoordinate(p, axis);

    private static PanelGame OpenCamera(string? dir = null, bool settle = true)
    {
        var game = PanelGame.Unlocked(dir);
        // Without settling, the panel is opened by its button alone and the game is still in its
        // first seconds.
        if (settle) game.OpenAndSettle(); else game.Click("OpenCanvas2Button");
        return game.Click("CameraSettingsButton");
    }

    [Fact]
    public void With_the_third_toggle_on_the_y_slider_moves_and_saves_the_third_placement()
    {
        using var game = OpenCamera();
        game.Click("CameraToggle2");
        game.Game.Widget<Slider>("CameraSliderY").value = 12.5f;
        Assert.Equal(12.5f, Placement(2).Y);
        // The key is spelled out so that the saved name itself is checked: toggle index 2 is the
        // third placement.
        Assert.Equal(12.5f, game.Store.GetFloat("thirdCameraYValue"));
        Assert.Equal("Current Y: 12.5", game.Game.Text("SliderTextCameraY"));
        Assert.Equal(FieldGeometry.CameraPoses[0].Position, Placement(0));
    }

    [Fact]
    public void A_slider_moved_in_the_first_five_seconds_changes_and_saves_nothing()
    {
        using var game = OpenCamera(settle: false);
        game.Game.Widget<Slider>("CameraSliderX").value = 3f;
        Assert.Equal(FieldGeometry.CameraPoses[0].Position, Placement(0));
        Assert.DoesNotContain(CameraKeys, game.Store.HasKey);
    }

    [Fact]
    public void Switching_toggles_loads_the_placement_into_the_sliders_and_writes_nothing()
    {
        using var game = OpenCamera();
        game.Click("CameraToggle1");
        var second = FieldGeometry.CameraPoses[1].Position;
        Assert.Equal(second, new Vector3(game.Game.Widget<Slider>("CameraSliderX").value, game.Game.Widget<Slider>("CameraSliderY").value,
            game.Game.Widget<Slider>("CameraSliderZ").value));
        Assert.Equal("Current Z: " + second.Z.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Game.Text("SliderTextCameraZ"));
        Assert.False(game.Game.Widget<Toggle>("CameraToggle0").isOn);
        Assert.Equal(FieldGeometry.CameraPoses[0].Position, Placement(0));
        Assert.Equal(second, Placement(1));
        // Setting a slider's value from code counts as an edit elsewhere in these tests, so this
        // shows that loading a placement into the sliders does not.
        Assert.DoesNotContain(CameraKeys, game.Store.HasKey);
    }

    [Fact]
    public void An_edited_placement_comes_back_after_a_restart()
    {
        using var dir = new TempDirectory();
        // The first game is disposed at the end of this statement, before the next one opens the
        // same folder.
        using (var first = OpenCamera(dir.Path)) first.Game.Widget<Slider>("CameraSliderZ").value = -9f;
        using var again = PanelGame.Unlocked(dir.Path);
        Assert.Equal(-9f, Placement(0).Z);
        Assert.Equal("Current Z: -9", again.Game.Text("SliderTextCameraZ"));
    }

    [Fact]
    public void The_reset_brings_back_the_layout_and_field_of_view_after_a_restart_and_leaves_the_sliders()
    {
        using var dir = new TempDirectory();
        using (var first = OpenCamera(dir.Path))
        {
            first.Game.Widget<Slider>("CameraSliderY").value = 30f;
            first.Game.Widget<Slider>("CameraFovSlider").value = 80f;
            first.Click("ReturnDefaultCameraButton");
            Assert.Equal(FieldGeometry.CameraPoses[0].Position, Placement(0));
            Assert.Equal(30f, first.Game.Widget<Slider>("CameraSliderY").value);
            Assert.Equal("14.15", first.Game.Widget<InputField>("firstCameraY").text);
            Assert.Equal("23.34", first.Game.Widget<InputField>("fourthCameraY").text);
            // Moving one slider applies all three. The reset left the Y slider at 30, so this move
            // puts Y back to 30 along with the new X of 2, while Z is still the layout's.
            first.Game.Widget<Slider>("CameraSliderX").value = 2f;
            Assert.Equal(new Vector3(2f, 30f, FieldGeometry.CameraPoses[0].Position.Z), Placement(0));
            // The move above was a new edit, so a second reset is needed before the restart can
            // show the layout again.
            first.Click("ReturnDefaultCameraButton");
        }
        using var again = PanelGame.Unlocked(dir.Path);
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(FieldGeometry.CameraPoses[k].Position, Placement(k)));
        Assert.Equal(60f, Camera.main!.fieldOfView);
        Assert.Equal(60, again.Store.GetInt(Keys.CameraFovValue));
    }

    [Fact]
    public void The_slider_ranges_hold_every_layout_placement()
    {
        using var game = PanelGame.Unlocked();
        foreach (var (name, axis) in new[] { ("CameraSliderX", 0), ("CameraSliderY", 1), ("CameraSliderZ", 2) })
        {
            var slider = game.Game.Widget<Slider>(name);
            // Each coordinate must lie at least 1 inside both ends of its slider, which leaves
            // room to move it either way.
            Assert.All(FieldGeometry.CameraPoses, pose =>
                Assert.InRange(axis switch { 0 => pose.Position.X, 1 => pose.Position.Y, _ => pose.Position.Z }, slider.minValue + 1, slider.maxValue - 1));
        }
    }
}
