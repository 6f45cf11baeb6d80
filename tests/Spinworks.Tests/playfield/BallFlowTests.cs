/*
 * Checks how balls queue, travel back through the three pipes and change colour, on a field
 * without spinners to disturb them. A trip has a fixed order: take a ball out with
 * RemoveFirstBall, hand it to InsertBall with a pipe number, and give the result to
 * BallManager.StartTrip. Frames then carry the ball along and put it back in the holder's list.
 * Pipes are numbered from 0, so 1 and 2 are the second and third.
 */
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class BallFlowTests
{
    // A field with no spinners: balls stay where the queue and the pipes put them.
    private static FieldGame Empty(int balls, params (string, int)[] more) =>
        new([(Keys.AddBallClickCount, balls - 5), (Keys.WheelNo, 2), .. more]);

    private static float Distance(Transform a, Transform b) => Vector3.Distance(a.position, b.position);

    [Fact]
    public void The_first_seventeen_balls_line_up_on_their_points_and_the_rest_gather_on_point_sixteen()
    {
        // Five balls are there without any being added, so Empty stores 15 to get 20.
        using var game = Empty(20);
        game.Game.Run(4);
        var holder = game.Holder;
        Assert.Equal(20, holder.balls.Count);
        // Index 16 is the seventeenth point; balls 17 to 19 share it with ball 16.
        for (int i = 0; i < 20; i++) Assert.True(Distance(holder.balls[i], holder.firstPipePath[Math.Min(i, 16)]) < 0.01f, $"ball {i}");
    }

    [Fact]
    public void A_ball_back_through_the_first_pipe_runs_from_the_far_end_to_just_past_the_queue_and_joins_it()
    {
        using var game = Empty(6);
        game.Game.Run(3);
        var holder = game.Holder;
        var ball = holder.RemoveFirstBall(0)!;
        // Gives the five balls left time to move up to points 0 to 4, which frees point 5 for the
        // one coming back.
        game.Game.Run(3);
        Assert.Equal(5, holder.balls.Count);

        BallManager.StartTrip(holder.InsertBall(ball, 0));
        var closest = new float[20];
        Array.Fill(closest, float.MaxValue);
        for (int f = 0; f < 60; f++)
        {
            game.Game.Frames(1);
            // Keeps the nearest the ball has come to each point so far; a point it never passes
            // keeps a large distance.
            for (int k = 0; k < 20; k++) closest[k] = Math.Min(closest[k], Distance(ball.transform, holder.firstPipePath[k]));
        }
        game.Game.Run(3);

        // Sampled once a frame: within half a frame's travel of each point it passes.
        for (int k = 19; k >= 6; k--) Assert.True(closest[k] < 0.2f, $"passes point {k}");
        // Point 4 is where the last queued ball sits.
        Assert.True(closest[4] > 0.3f, "stops short of the queued balls");
        Assert.Same(ball.transform, holder.balls[5]);
        Assert.True(Distance(ball.transform, holder.firstPipePath[5]) < 0.01f);
    }

    /// <summary>
    /// The trip runs to one point past the ball's place in the queue. With 18 queued that is index
    /// 19, the last of the path; with 19 or 25 it lies beyond the path, and the ball must still
    /// arrive.
    /// </summary>
    [Theory]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(25)]
    public void With_a_long_queue_a_ball_back_through_the_first_pipe_still_joins_it(int queued)
    {
        using var game = Empty(queued + 1);
        var holder = game.Holder;
        var ball = holder.RemoveFirstBall(0)!;
        BallManager.StartTrip(holder.InsertBall(ball, 0));
        game.Game.Run(1.1);
        Assert.Equal(queued + 1, holder.balls.Count);
        Assert.Same(ball.transform, holder.balls[^1]);
        Assert.Equal(0, holder.BallsInPipes);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_second_and_third_pipes_bring_a_ball_from_where_it_is_through_all_their_points(int pipe)
    {
        using var game = Empty(5);
        var holder = game.Holder;
        var ball = holder.RemoveFirstBall(0)!;
        var path = pipe == 1 ? holder.secondPipePath : holder.thirdPipePath;
        // Sets the ball down away from the queue, since these pipes start from wherever it is.
        ball.transform.position = new Vector3(0, 0.78f, 7.8f);
        BallManager.StartTrip(holder.InsertBall(ball, pipe));
        var closest = new float[20];
        Array.Fill(closest, float.MaxValue);
        for (int f = 0; f < 61; f++)
        {
            game.Game.Frames(1);
            for (int k = 0; k < 20; k++) closest[k] = Math.Min(closest[k], Distance(ball.transform, path[k]));
        }
        // Sampled once a frame along a fast trip: within half a frame's travel of every point.
        Assert.All(closest, d => Assert.True(d < 0.4f));
        Assert.Contains(ball.transform, holder.balls);
    }

    // A holder sends the next ball with the trip, tween and wait of one that ended: each must start afresh.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Trips_one_after_another_each_go_the_whole_way_and_take_the_whole_time(int pipe)
    {
        using var game = Empty(5);
        var holder = game.Holder;
        var path = pipe == 1 ? holder.secondPipePath : holder.thirdPipePath;
        for (int trip = 0; trip < 3; trip++)
        {
            var ball = holder.RemoveFirstBall(0)!;
            ball.transform.position = new Vector3(0, 0.78f, 7.8f);
            BallManager.StartTrip(holder.InsertBall(ball, pipe));
            float closestToEnd = float.MaxValue;
            for (int f = 0; f < 60; f++)
            {
                game.Game.Frames(1);
                closestToEnd = Math.Min(closestToEnd, Distance(ball.transform, path[^1]));
                // Holds through all 60 frames of each trip: a wait left over from the trip before
                // would let the ball join too early.
                Assert.DoesNotContain(ball.transform, holder.balls);
            }
            game.Game.Frames(2);
            Assert.True(closestToEnd < 0.4f, $"trip {trip} reaches the end of the pipe");
            Assert.Contains(ball.transform, holder.balls);
            Assert.Equal(0, holder.BallsInPipes);
        }
    }

    /// <summary>
    /// The last row grants four of each to five balls: green takes four, and purple gets only the
    /// one left over.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 0, 2, 0)]   // one green already: one more turns green
    [InlineData(0, 2, 0, 1, 0, 2)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(4, 4, 0, 0, 4, 1)]   // more than there are balls: the walks stop at the end
    public void The_check_turns_plain_balls_green_then_purple_up_to_the_granted_counts(
        int greenBalls, int purpleBalls, int greenBefore, int purpleBefore, int green, int purple)
    {
        using var game = Empty(5, (Keys.GreenBalls, greenBalls), (Keys.PurpleBalls, purpleBalls));
        // Cleared before the first frame so that the check colours nothing yet; the grants return
        // once some balls have been coloured by hand.
        game.Engine.Store.SetInt(Keys.GreenBalls, 0);
        game.Engine.Store.SetInt(Keys.PurpleBalls, 0);
        game.Game.Run(0.5);
        var data = game.Field.allBalls.Select(b => b.GetComponent<BallData>()!).ToList();
        Assert.All(data, d => Assert.False(d.IsGreen || d.IsPurple));
        // Greens are set from the last ball backwards and purples from the first forwards, so the
        // two do not meet in these rows.
        for (int i = 0; i < greenBefore; i++) data[^(1 + i)].MakeGreen();
        for (int i = 0; i < purpleBefore; i++) data[i].MakePurple();

        game.Engine.Store.SetInt(Keys.GreenBalls, greenBalls);
        game.Engine.Store.SetInt(Keys.PurpleBalls, purpleBalls);
        game.Game.Run(0.5);

        Assert.Equal(green, data.Count(d => d.IsGreen));
        Assert.Equal(purple, data.Count(d => d.IsPurple));
        Assert.DoesNotContain(data, d => d.IsGreen && d.IsPurple);
        Assert.All(data.Where(d => d.IsPurple), d => Assert.Same(d.purpleMat, d.GetComponent<MeshRenderer>()!.material));
    }

    [Fact]
    public void A_ball_comes_out_of_the_pool_plain()
    {
        using var game = Empty(5);
        var ball = game.Field.allBalls[0].GetComponent<BallData>()!;
        ball.MakeGreen();
        // Switching the object off and on resets the ball. Plain means isGreen at 1 and isPurple
        // at 0, so the two fields do not share a resting value.
        ball.gameObject.SetActive(false);
        ball.gameObject.SetActive(true);
        Assert.Equal(1f, ball.isGreen);
        Assert.Equal(0, ball.isPurple);
        Assert.Same(ball.standardMat, ball.GetComponent<MeshRenderer>()!.material);
    }
}
