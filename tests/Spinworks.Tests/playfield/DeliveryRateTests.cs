using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Tests.Playfield;

/// <summary>A spinner earns the same per game second at every game speed the panel offers.</summary>
public sealed class DeliveryRateTests
{
    [Fact]
    public void A_level_ten_spinner_delivers_as_often_per_game_second_at_speeds_one_six_and_ten()
    {
        double[] rates = [Rate(1f), Rate(6f), Rate(10f)];

        Assert.All(rates, r => Assert.InRange(r, rates[0] * 0.98, rates[0] * 1.02));
    }

    // Deliveries per game second over a minute of game time, with the queue never empty and the tap bar full,
    // so the spinner turns near its fastest: at speed 10 close to a hundred degrees a step.
    private static double Rate(float speed)
    {
        using var game = new FieldGame([.. FieldGame.Slots([10]), (Keys.AddBallClickCount, 30)]);
        game.Game.Run(3);
        var bar = UIManager.Instance!;
        bar.fillImage.fillAmount = 1f;
        bar.cooling = true;
        bar.cooldownTime = 1e9f;
        var spinner = game.Spinner(0);
        game.Engine.Clock.TimeScale = speed;
        double start = game.Engine.Clock.GameTimeSeconds;
        int deliveries = 0;
        bool carrying = spinner.ball != null;
        while (game.Engine.Clock.GameTimeSeconds - start < 60)
        {
            game.Game.Frames(1);
            bool now = spinner.ball != null;
            if (carrying && !now) deliveries++;
            carrying = now;
        }
        return deliveries / (game.Engine.Clock.GameTimeSeconds - start);
    }
}
