/*
 * Checks that the panel's sliders, toggles and visibility switches take effect, are stored and
 * come back in a restarted game, and that its menus open one at a time. The restart tests share a
 * shape: a first game on a temporary folder changes one control and is disposed, then a second
 * game on that folder starts with no preset values, so its state has to come from the store.
 * Toggles and visibility buttons are pressed after OpenAndSettle, while the sliders are set
 * directly with the panel still closed.
 */
using Spinworks.Platform;
using Spinworks.Tests.Platform;
using Spinworks.Tuning;

namespace Spinworks.Tests.Tuning;

public sealed class SettingsTests
{
    /// <summary>
    /// The visibility buttons are green while their element shows (stored 0) and red once it is
    /// hidden (stored 1).
    /// </summary>
    private static readonly Color Green = new(0, 1, 0, 1), Red = new(1, 0, 0, 1);

    [Fact]
    public void The_speed_label_shows_the_plain_value_at_start_up_and_two_decimals_once_moved()
    {
        using var game = PanelGame.Unlocked();
        Assert.Equal("Current Speed: 1", game.Game.Text("SliderText"));
        var slider = game.Game.Widget<Slider>("GameSpeedSlider");
        slider.value = 2.5f;
        Assert.Equal(2.5f, Time.timeScale);
        Assert.Equal(2.5f, game.Store.GetFloat(Keys.GameSpeed));
        // Going back to 1 shows the same speed in the other format: 1 before any move, 1.00 after.
        slider.value = 1f;
        Assert.Equal("Current Speed: 1.00", game.Game.Text("SliderText"));
    }

    // A dragged slider gives speeds such as 5.0499997: the label after a restart must read as it did when the speed was set.
    [Theory]
    [InlineData(3f, "Current Speed: 3.00")]
    [InlineData(5.0499997f, "Current Speed: 5.05")]
    [InlineData(0.1f, "Current Speed: 0.10")]
    [InlineData(9.999f, "Current Speed: 10.00")]
    public void A_saved_speed_comes_back_as_the_time_scale_with_the_label_it_had(float speed, string label)
    {
        using var dir = new TempDirectory();
        using (var first = PanelGame.Unlocked(dir.Path))
        {
            first.Game.Widget<Slider>("GameSpeedSlider").value = speed;
            Assert.Equal(label, first.Game.Text("SliderText"));
        }
        using var again = new PanelGame(dir.Path);
        // The exact value is restored, not the rounded one: 5.0499997 stays so while the label
        // reads 5.05, and 9.999 reads 10.00.
        Assert.Equal(speed, Time.timeScale);
        Assert.Equal(label, again.Game.Text("SliderText"));
    }

    [Theory]
    [InlineData(59.9f, 59)]
    [InlineData(20f, 20)]
    [InlineData(99.99f, 99)]
    public void The_field_of_view_is_the_slider_truncated(float value, int expected)
    {
        using var game = PanelGame.Unlocked();
        // Rounding would turn 59.9 into 60; the fraction is dropped instead, and the camera, label
        // and stored int must all agree on 59.
        game.Game.Widget<Slider>("CameraFovSlider").value = value;
        Assert.Equal(expected, Camera.main!.fieldOfView);
        Assert.Equal("Camera Fov: " + expected, game.Game.Text("SliderTextFov"));
        Assert.Equal(expected, game.Store.GetInt(Keys.CameraFovValue));
    }

    [Theory]
    [InlineData("AutoClickToggle", Keys.IsAutoClick)]
    [InlineData("AddRemoveToggle", Keys.IsAddRemoved)]
    public void The_two_toggles_save_their_state_and_the_flags_follow(string toggle, string key)
    {
        using var dir = new TempDirectory();
        using (var first = PanelGame.Unlocked(dir.Path)) first.OpenAndSettle().Click(toggle);
        using var again = new PanelGame(dir.Path);
        Assert.Equal(1, again.Store.GetInt(key));
        Assert.True(again.Game.Widget<Toggle>(toggle).isOn);
        Assert.True(key == Keys.IsAutoClick ? SpecialCanvasController.isAutoClick : SpecialCanvasController.isAddRemoved);
        again.OpenAndSettle().Click(toggle);
        Assert.Equal(0, again.Store.GetInt(key));
    }

    [Theory]
    [InlineData("PopUpButton", Keys.OpenCloseOfferPopUp)]
    [InlineData("PopUpRightButton", Keys.OpenCloseOfferPopUpRighSide)]
    [InlineData("MoneyTextButton", Keys.OpenCloseMoneyText)]
    [InlineData("ProgressBarButton", Keys.OpenCloseProgressBar)]
    [InlineData("UpgradeButton", Keys.OpenCloseUpgradeButtons)]
    [InlineData("ClickerButton", Keys.OpenCloseClickerBar)]
    public void A_visibility_switch_is_saved_shown_red_and_kept_over_a_restart(string button, string key)
    {
        using var dir = new TempDirectory();
        using (var first = PanelGame.Unlocked(dir.Path))
        {
            Assert.Equal(Green, first.ButtonColour(button));
            first.OpenAndSettle().Click("UISettingsButton", button);
            Assert.Equal(1, first.Store.GetInt(key));
            Assert.Equal(Red, first.ButtonColour(button));
        }
        using var again = new PanelGame(dir.Path);
        // Read before the panel is opened, so start-up itself must colour the button from the
        // stored 1.
        Assert.Equal(Red, again.ButtonColour(button));
        again.OpenAndSettle().Click("UISettingsButton", button);
        Assert.Equal(0, again.Store.GetInt(key));
        Assert.Equal(Green, again.ButtonColour(button));
    }

    [Theory]
    [InlineData("MoneyTextButton", "MoneyPanel")]
    [InlineData("ProgressBarButton", "ExpBarBack")]
    [InlineData("ClickerButton", "TapBarBack")]
    [InlineData("UpgradeButton", "UpgradeHolder")]
    public void A_visibility_switch_hides_its_hud_element_now_and_after_a_restart(string button, string element)
    {
        using var dir = new TempDirectory();
        using (var first = PanelGame.Unlocked(dir.Path))
        {
            // Proves the name is right first; otherwise the null below could come from a misspelt
            // name.
            Assert.NotNull(first.Engine.Find(element));
            first.OpenAndSettle().Click("UISettingsButton", button);
            // Find without includeInactive skips hidden objects, so null means not shown, rather
            // than destroyed.
            Assert.Null(first.Engine.Find(element));
        }
        using var again = new PanelGame(dir.Path);
        // The game runs for a moment first, so an element that is switched back on during start-up
        // is caught.
        again.Game.Run(0.1);
        Assert.Null(again.Engine.Find(element));
        again.OpenAndSettle().Click("UISettingsButton", button);
        Assert.NotNull(again.Engine.Find(element));
    }

    [Fact]
    public void The_sub_panels_show_one_at_a_time_and_back_returns_to_the_main_panel()
    {
        using var game = PanelGame.Unlocked();
        game.Click("OpenCanvas2Button");
        (string Open, string Menu, string Back)[] panels =
        [
            ("BackgroundSettingsButton", "BackGroundColorMenu", "BackgroundBackButton"),
            ("BallSettingsButton", "BallColorMenu", "BallBackButton"),
            ("CameraSettingsButton", "CameraSettingsMenu", "CameraBackButton"),
            ("UISettingsButton", "UiObject", "UiBackButton"),
        ];
        foreach (var (open, menu, back) in panels)
        {
            game.Click(open);
            // Filters all five menus by visibility, so the main panel has to hide while a
            // sub-panel is open.
            Assert.Equal([menu], panels.Select(p => p.Menu).Append("SpecialMenu").Where(game.Shown));
            game.Click(back);
            Assert.Equal(["SpecialMenu"], panels.Select(p => p.Menu).Append("SpecialMenu").Where(game.Shown));
        }
    }

    [Fact]
    public void Start_up_leaves_only_the_hidden_controls_on_screen()
    {
        using var game = PanelGame.Unlocked();
        // Even with isMaster saved the panel must wait for a tap. The menu name is the failure
        // message, so a failing run says which one was open.
        foreach (var menu in (string[])["PasswordMenu", "SpecialMenu", "BackGroundColorMenu", "BallColorMenu", "CameraSettingsMenu", "UiObject"])
            Assert.False(game.Shown(menu), menu);
        // Shown would throw on a missing object, so Find is used, which accepts a picker that is
        // either inactive or absent.
        Assert.Null(game.Engine.Find("ColorPicker"));
    }
}
