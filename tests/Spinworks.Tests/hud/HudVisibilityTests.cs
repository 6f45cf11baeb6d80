/*
 * Checks which parts of the HUD are on screen after the tuning panel's switches and the banner
 * calls, and that the banner strip leaves the buy buttons free. Each test calls the UIHandler
 * directly and asks HudGame.Shown, which looks objects up by name, or compares widget rectangles.
 */
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Tests.Hud;

public sealed class HudVisibilityTests
{
    /// <summary>
    /// Gives each switch a name that InlineData can carry, since delegates cannot be attribute
    /// arguments.
    /// </summary>
    private static readonly Dictionary<string, Action<UIHandler, bool>> Switches = new()
    {
        ["money"] = (h, on) => h.OpenCloseMoneyText(on),
        ["experience"] = (h, on) => h.OpenCloseExpPanel(on),
        ["tap bar"] = (h, on) => h.OpenCloseTapPanel(on),
        ["upgrades"] = (h, on) => h.OpenCloseUpgradeHolder(on),
    };

    [Theory]
    [InlineData("money", "MoneyText")]
    [InlineData("experience", "ExpBar")]
    [InlineData("tap bar", "TapBar")]
    [InlineData("upgrades", "AddSpinnerButton")]
    [InlineData("upgrades", "MergeButton")]
    [InlineData("upgrades", "OfflineIncomeButton")]
    public void The_tuning_panel_hides_and_shows_each_HUD_group(string group, string member)
    {
        using var game = new HudGame(laterRun: true);
        // Hiding comes first, so the later check proves that the switch brought the group back and
        // not that it was there from the start.
        Switches[group](game.Hud, false);
        Assert.False(game.Shown(member));
        Switches[group](game.Hud, true);
        Assert.True(game.Shown(member));
    }

    [Fact]
    public void The_banner_strip_is_as_tall_as_the_banner_and_the_buy_buttons_sit_above_it()
    {
        using var game = new HudGame(laterRun: true);
        var strip = game.Game.Widget<Image>("Drdbox").Rect;

        Assert.Equal(AdBanner.Height, strip.Height);
        // Y grows downwards, so Y plus height is the lower edge and the strip ends exactly at the
        // bottom of the layout.
        Assert.Equal(Widget.LayoutHeight, strip.Y + strip.Height);
        Assert.False(game.Shown("Iosbox"));
        foreach (var name in (string[])["AddSpinnerButton", "AddBallButton", "MergeButton", "AddWheelButton", "OfflineIncomeButton", "AdSpinnerButton"])
        {
            var button = game.Game.Widget<Button>(name).Rect;
            // The button's lower edge may touch the strip's top but not pass it.
            Assert.True(button.Y + button.Height <= strip.Y, $"{name} reaches into the banner");
        }
    }

    [Fact]
    public void Closing_the_banner_hides_both_strips_and_opening_it_shows_only_this_one()
    {
        using var game = new HudGame(laterRun: true);
        game.Hud.CloseBanner();
        Assert.False(game.Shown("Drdbox"));
        game.Hud.OpenBanner();
        Assert.True(game.Shown("Drdbox"));
        Assert.False(game.Shown("Iosbox"));
    }

    [Fact]
    public void The_side_switch_leaves_only_the_speed_up_button_to_follow_it()
    {
        using var game = new HudGame(laterRun: true);
        // The three are switched on first, so finding them gone shows that the call hid them.
        foreach (var b in (GameObject[])[game.Hud.spinnerButton, game.Hud.specialButton, game.Hud.incomeButton]) b.SetActive(true);

        // Even with true the other three go off; only the speed-up button takes the value passed.
        game.Hud.OpenCloseOfferRightSide(true);

        Assert.True(game.Shown("SpeedUpButton"));
        Assert.False(game.Shown("SpinnerButton") || game.Shown("SpecialButton") || game.Shown("IncomeButton"));
    }
}
