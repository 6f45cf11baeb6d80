using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Platform;

public sealed class StepClockTests
{
    private const double Step = 1.0 / 60.0;

    [Theory]
    [InlineData(1.0 / 60, 60, 60)]     // drawing at the step's rate: one step a frame
    [InlineData(1.0 / 10, 10, 60)]     // in the background: six steps a frame
    [InlineData(1.0 / 144, 144, 60)]   // faster than the step: some frames run none
    [InlineData(0.3, 4, 72)]           // slow frames: 18 steps owed each, 12 run, the rest caught up later
    public void Real_time_turns_into_the_same_steps_whatever_the_frame_rate(double frameSeconds, int frames, int expectedSteps)
    {
        var clock = new StepClock(Step);
        clock.Due(0);
        int steps = 0, most = 0;
        for (int i = 1; i <= frames; i++)
        {
            int due = clock.Due(i * frameSeconds);
            steps += due;
            most = Math.Max(most, due);
        }
        // Steps still owed at the end come on the following frames.
        for (int i = 1; i <= 10; i++) steps += clock.Due(frames * frameSeconds + i * 1e-6);

        Assert.Equal(expectedSteps, steps);
        Assert.True(most <= StepClock.MaxStepsPerFrame);
    }

    [Fact]
    public void A_long_stall_is_let_go_beyond_a_second()
    {
        var clock = new StepClock(Step);
        clock.Due(0);
        int steps = 0;
        steps += clock.Due(30);
        for (int i = 1; i <= 20; i++) steps += clock.Due(30 + i * 1e-6);

        Assert.Equal(60, steps);
        Assert.Equal(29, clock.DroppedSeconds, 6);
    }

    [Fact]
    public void The_first_frame_runs_one_step()
    {
        var clock = new StepClock(Step);

        Assert.Equal(1, clock.Due(123.4));
        Assert.Equal(0, clock.Due(123.4));
    }

    // A window drawing ten times a second earns what one drawing sixty times does.
    [Fact]
    public void A_game_in_the_background_earns_what_a_focused_one_does()
    {
        long focused = Earned(60);

        Assert.True(focused > 0);
        Assert.Equal(focused, Earned(10));
    }

    private static long Earned(int framesPerSecond)
    {
        using var game = new FieldGame([.. FieldGame.Slots([4, 6], [5]), (Keys.AddBallClickCount, 10)]);
        var clock = new StepClock(game.Engine.Clock.FixedStepSeconds);
        long before = game.Money;
        clock.Due(0);
        for (int frame = 1; frame <= 20 * framesPerSecond; frame++)
            for (int due = clock.Due(frame / (double)framesPerSecond); due > 0; due--) game.Game.Host.Step();
        return game.Money - before;
    }
}
