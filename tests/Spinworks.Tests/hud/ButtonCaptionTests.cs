/*
 * Checks what the buy buttons and the two extra spinner buttons say for a given stored state,
 * which is set before the game starts and read after a short run has refreshed the captions.
 */
namespace Spinworks.Tests.Hud;

public sealed class ButtonCaptionTests
{
    [Fact]
    public void With_every_slot_taken_the_spinner_button_says_full_and_with_four_wheels_the_wheel_button_says_max()
    {
        // Fills 4 wheels of 7 slots: i = 9 gives wheel 1, slot 2, and i = 27 gives wheel 3, slot
        // 6.
        var slots = Enumerable.Range(0, 28).Select(i => (Keys.Slot(i / 7, i % 7), 1));
        // WheelNo counts from zero, so 3 means four wheels.
        using var game = new HudGame(laterRun: true, ints: [.. slots, (Keys.WheelNo, 3), (Keys.Currency(0), 5)]);
        game.Run(0.1);

        Assert.Equal("FULL", game.Game.Text("AddSpinnerButton/Limit"));
        Assert.False(game.Shown("AddSpinnerButton/Price"));
        Assert.Equal("MAX", game.Game.Text("AddWheelButton/Limit"));
        Assert.False(game.Shown("AddWheelButton/Price"));
    }

    [Fact]
    public void Below_the_limits_the_prices_show()
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.WheelNo, 2)]);
        game.Run(0.1);

        Assert.True(game.Shown("AddSpinnerButton/Price"));
        Assert.True(game.Shown("AddWheelButton/Price"));
        Assert.False(game.Shown("AddSpinnerButton/Limit"));
        Assert.False(game.Shown("AddWheelButton/Limit"));
    }

    [Fact]
    public void The_two_extra_spinner_buttons_name_the_levels_they_give()
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.MaxMergeLevel, 5)]);
        game.Hud.spinnerButton.SetActive(true);
        game.Run(0.1);

        // The first button gives the highest merged level, 5, and the second one level below it.
        Assert.Equal("LEVEL 5", game.Game.Text("SpinnerButton/Caption"));
        Assert.Equal("LEVEL 4", game.Game.Text("SpinnerButtonTwo/Caption"));
    }
}
