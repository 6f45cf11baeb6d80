/*
 * Measures how far a spinner turns in one second of game time, so that wheel speed, spinner level
 * and the tap bar are checked together as one rate.
 */
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Tests.Playfield;

public sealed class RotationTests
{
    /// <summary>
    /// Level 1 has speed ratio 1.25: 30 × 1.25 = 37.5, halved with an empty bar to 18.75, or times
    /// 1.2 with a full one to 45.
    /// </summary>
    [Theory]
    [InlineData(1, false, 18.75f)]
    [InlineData(2, false, 22.5f)]
    [InlineData(1, true, 45f)]
    [InlineData(2, true, 54f)]
    public void A_spinner_turns_by_wheel_speed_level_and_tap_bar(int level, bool fullBar, float degreesPerSecond)
    {
        using var game = new FieldGame(FieldGame.Slots([level]));
        game.Field.rotator[0].rotateSpeed = 30f;
        var bar = UIManager.Instance!;
        bar.fillImage.fillAmount = fullBar ? 1f : 0f;
        bar.cooling = fullBar;
        bar.cooldownTime = 100f;
        game.Game.Frames(1);
        var spinner = game.Field.rotator[0].spinners[0];
        float before = spinner.localEulerAngles.Y;

        game.Game.Run(1.0);

        // Wrapping the difference keeps the result right when the angle passes 360 during the
        // second.
        Assert.Equal(degreesPerSecond, EulerMath.Wrap360(spinner.localEulerAngles.Y - before), 2);
        Assert.Equal(0f, spinner.localEulerAngles.X, 3);
        Assert.Equal(270f, spinner.localEulerAngles.Z, 3);
    }
}
