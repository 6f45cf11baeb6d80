/*
 * Follows a ball through a wheel's BallDummyHolder: taken from the queue, held for 0.6 s, then
 * released or given away. The tests hand balls over directly with GetBall and let game time run to
 * just before or after each moment.
 */
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class HolderTests
{
    [Fact]
    public void A_holder_that_gets_a_second_ball_sends_the_first_back_at_once_and_holds_the_second_its_full_time()
    {
        using var game = new FieldGame([(Keys.AddBallClickCount, 0)]);
        var holder = game.Getter(0);
        var first = game.Holder.RemoveFirstBall(0)!;
        var second = game.Holder.RemoveFirstBall(0)!;
        holder.GetBall(first);
        game.Game.Run(0.4);

        // The first ball is 0.4 s into its wait. The 0.5 s run below passes the moment its wait
        // would have ended, so still holding the second shows that the wait began again.
        holder.GetBall(second);
        Assert.Equal(1, game.Holder.BallsInPipes);
        Assert.Equal(0.6f, holder.waitTick);
        game.Game.Run(0.5);
        Assert.Same(second, holder.ball);
        game.Game.Run(0.2);
        Assert.Null(holder.ball);
        game.Game.Run(1.2);
        Assert.Contains(first.transform, game.Holder.balls);
        Assert.Contains(second.transform, game.Holder.balls);
    }

    /// <summary>
    /// Level 1 flips and catches, level 2 only flips, and level 0 does neither.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(0, false, false)]
    public void A_released_ball_flips_and_catches_by_the_holders_variant(int levelNo, bool hit, bool caught)
    {
        using var game = new FieldGame();
        var holder = game.Getter(0);
        holder.levelNo = levelNo;
        holder.GetBall(game.Holder.RemoveFirstBall(0)!);
        // Just past the 0.6 s wait: the flip has fired with the release, while the catch must come
        // only later.
        game.Game.Run(0.62);
        Assert.Null(holder.ball);
        Assert.Equal(hit, holder.flipAnim!.LastTrigger == "Hit");
        Assert.Null(holder.catcherAnim!.LastTrigger);
        game.Game.Run(0.45);
        Assert.Equal(caught, holder.catcherAnim.LastTrigger == "Catch");
    }

    [Fact]
    public void Give_ball_empties_the_holder_and_an_empty_one_gives_none()
    {
        using var game = new FieldGame();
        var holder = game.Getter(0);
        var ball = game.Holder.RemoveFirstBall(0)!;
        holder.GetBall(ball);
        Assert.True(holder.isBallAvailable());
        Assert.Same(ball, holder.GiveBall());
        Assert.Null(holder.GiveBall());
        Assert.False(holder.isBallAvailable());
    }
}
