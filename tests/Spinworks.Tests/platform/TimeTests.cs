/*
 * Checks how the engine's clock drives sequences, delayed calls and tweens. A typical test builds
 * an EngineFixture, starts work on a probe that owns it, steps frames of a chosen length, and then
 * looks at what ran and at which game time. Sequences are iterators that yield a Wait, null for
 * the next frame, or another iterator to run inside them; other values must raise an error. Work
 * started through a component ends with that component, while Engine.Sequences.Run takes a
 * sequence with no owner.
 */
using System.Collections;
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class TimeTests
{
    /// <summary>
    /// Records the game time after each finished wait, so the length of the list tells how many
    /// waits are over.
    /// </summary>
    private static IEnumerator Ticks(List<double> at, Engine engine, float waitSeconds, int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return new Wait(waitSeconds);
            at.Add(engine.Clock.GameTimeSeconds);
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_sequences_delayed_calls_and_tweens_until_it_is_raised()
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        var ticks = new List<double>();
        owner.StartSequence(Ticks(ticks, f.Engine, 0.5f, 1));
        bool invoked = false;
        owner.Invoke(() => invoked = true, 0.5f);
        owner.transform.MoveLocalAxis(Axis.X, 10f, 0.5f);

        Time.timeScale = 0f;
        // The wait, the call and the tween are each due after 0.5 s of game time, so five seconds
        // of frames would expose one that ran on real time.
        f.Seconds(5);
        Assert.Empty(ticks);
        Assert.False(invoked);
        Assert.Equal(Vector3.Zero, owner.transform.localPosition);
        Assert.Equal(0, f.Engine.Clock.GameTimeSeconds);

        Time.timeScale = 1f;
        f.Seconds(0.6);
        Assert.Single(ticks);
        Assert.True(invoked);
        Assert.Equal(10f, owner.transform.localPosition.X);
    }

    [Theory]
    [InlineData(0.125)]
    [InlineData(0.375)]
    [InlineData(0.625)]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void Waits_carry_their_overshoot_so_a_large_step_loses_no_time(double stepSeconds)
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        var ticks = new List<double>();
        // The longest case covers 8 * 2 s, or 64 waits, so a count of 100 keeps the sequence from
        // running out.
        owner.StartSequence(Ticks(ticks, f.Engine, 0.25f, 100));

        for (int frame = 1; frame <= 8; frame++)
        {
            f.Engine.Frame(stepSeconds);
            // The waits follow one another from time zero, so the number finished is the elapsed
            // time over 0.25, rounded down. Steps of 0.375 s give 1, 3, 4 and 6 after four frames;
            // dropping the overshoot would give one a frame.
            Assert.Equal((int)Math.Floor(frame * stepSeconds / 0.25), ticks.Count);
        }
    }

    [Fact]
    public void A_delayed_call_fires_once_even_when_one_step_passes_it_many_times_over()
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        int calls = 0;
        owner.Invoke(() => calls++, 0.1f);
        // One step covers the 0.1 s delay fifty times over; the second shows that the call is not
        // kept after firing.
        f.Engine.Frame(5.0);
        f.Engine.Frame(5.0);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Delayed_calls_fire_in_the_order_they_were_asked_for_less_the_cancelled_ones()
    {
        using var f = new EngineFixture();
        var owners = Enumerable.Range(0, 4).Select(i => f.Probe("Owner" + i)).ToArray();
        var fired = new List<string>();
        // Owner k asks twice, at 0.1 s and 0.3 s; the cancelled ones leave gaps among the rest.
        foreach (float at in (float[])[0.1f, 0.3f])
            for (int k = 0; k < owners.Length; k++)
            {
                // Built outside the lambda because a for loop has a single k for all its
                // iterations, which would already be 4 when the calls fire.
                string name = $"{k}@{at}";
                owners[k].Invoke(() => fired.Add(name), at);
            }
        // Removes both calls of owner 1 before either is due. Owner 3 is cancelled only at 0.2 s,
        // after its first call has fired, so it loses just the one at 0.3 s.
        owners[1].CancelInvoke();
        f.Engine.Frame(0.2);
        owners[3].CancelInvoke();
        // Asked for at 0.2 s and so due at about 0.3 s, in the same frame as the remaining calls,
        // but it fires after them because it was asked for last.
        owners[2].Invoke(() => fired.Add("2@late"), 0.1f);
        f.Engine.Frame(0.2);

        Assert.Equal(["0@0.1", "2@0.1", "3@0.1", "0@0.3", "2@0.3", "2@late"], fired);
    }

    [Fact]
    public void A_frame_yield_resumes_on_the_next_frame_even_at_time_scale_zero()
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        int frames = 0;
        // The start runs the iterator only as far as its first yield, so the count is still 0 here
        // and three frames bring it to 3.
        owner.StartSequence(CountFrames());
        Time.timeScale = 0f;
        f.Frames(3);
        Assert.Equal(3, frames);

        IEnumerator CountFrames()
        {
            while (true)
            {
                yield return null;
                frames++;
            }
        }
    }

    // A number is not a wait: "yield return 2f" once resumed a frame later instead of two seconds later.
    public static TheoryData<object, string> NotAWait => new() { { 2f, "2 (Single)" }, { 1, "1 (Int32)" }, { "soon", "soon (String)" } };

    [Theory]
    [MemberData(nameof(NotAWait))]
    public void A_sequence_that_yields_anything_but_a_wait_a_frame_or_a_sequence_fails_naming_its_owner(object yielded, string shown)
    {
        using var f = new EngineFixture();
        var parent = f.Create("Field");
        // Placed under a parent so that the message has to show the whole path and not just the
        // owner's name.
        var owner = f.Probe("Spinner", parent.transform);
        bool resumed = false;

        // The first yield comes at the start; one after a frame's wait comes in a frame.
        var atStart = Assert.Throws<InvalidOperationException>(() => owner.StartSequence(Yields(yielded)));
        Assert.Contains($"Field/Spinner yielded {shown}", atStart.Message);
        owner.StartSequence(AfterAFrame());
        var inFrame = Assert.Throws<InvalidOperationException>(() => f.Frames());
        Assert.Contains($"Field/Spinner yielded {shown}", inFrame.Message);

        // The failed sequence is over; the next frame runs on without it.
        f.Frames(2);
        // The flag is set right after the bad yield, so it would be true only if the iterator had
        // been moved on past it.
        Assert.False(resumed);
        Assert.Equal(0, f.Engine.Sequences.RunningCount);

        IEnumerator AfterAFrame()
        {
            yield return null;
            yield return yielded;
            resumed = true;
        }
    }

    private static IEnumerator Yields(object value)
    {
        yield return value;
    }

    public static TheoryData<string> WaysToLoseTheOwner => ["destroy component", "destroy object", "deactivate object", "deactivate parent"];

    [Theory]
    [MemberData(nameof(WaysToLoseTheOwner))]
    public void A_sequence_stops_with_its_owner_and_does_not_resume(string how)
    {
        using var f = new EngineFixture();
        var parent = f.Create("Parent");
        var owner = f.Probe("Owner", parent.transform);
        var ticks = new List<double>();
        owner.StartSequence(Ticks(ticks, f.Engine, 0.1f, 100));
        // 0.25 s is two and a half waits, so the owner is lost in the middle of one.
        f.Seconds(0.25);
        int before = ticks.Count;

        switch (how)
        {
            case "destroy component": Component.Destroy(owner); break;
            case "destroy object": Component.Destroy(owner.gameObject); break;
            case "deactivate object": owner.gameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
        }
        f.Seconds(0.5);
        // Switches deactivated objects back on, so a sequence that had merely been paused would
        // tick again in the next half second. A destroyed owner cannot be brought back, so it is
        // left alone.
        if (!owner.IsDestroyed) { owner.gameObject.SetActive(true); parent.SetActive(true); }
        f.Seconds(0.5);

        Assert.Equal(before, ticks.Count);
        Assert.Equal(0, f.Engine.Sequences.RunningCount);
    }

    [Fact]
    public void A_delayed_call_of_a_destroyed_owner_never_fires()
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        bool fired = false;
        // Due well within the second that runs below, so only the owner's destruction can keep it
        // from firing.
        owner.Invoke(() => fired = true, 0.2f);
        Component.Destroy(owner);
        f.Seconds(1);
        Assert.False(fired);
    }

    [Fact]
    public void A_nested_sequence_runs_inside_its_parent_and_the_parent_goes_on_after_it()
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        var steps = new List<string>();
        owner.StartSequence(Outer());
        var byFrame = new List<string>();
        for (int frame = 1; frame <= 4; frame++)
        {
            f.Engine.Frame(0.25);
            byFrame.Add(string.Join(",", steps));
        }
        // Frames 1 and 2 each end one inner wait. The outer wait of 0.5 s begins only then, at 0.5
        // s, so frame 3 adds nothing and "outer" comes in frame 4, at 1 s.
        Assert.Equal(["inner", "inner,inner", "inner,inner", "inner,inner,outer"], byFrame);

        IEnumerator Outer()
        {
            yield return Inner();
            yield return new Wait(0.5f);
            steps.Add("outer");
        }

        IEnumerator Inner()
        {
            for (int i = 0; i < 2; i++)
            {
                yield return new Wait(0.25f);
                steps.Add("inner");
            }
        }
    }

    // Binary fractions, so rounding cannot hide a frame counted twice.
    [Theory]
    [InlineData(0.25, 0.5f)]
    [InlineData(0.125, 0.125f)]
    [InlineData(0.0625, 1f)]
    [InlineData(0.5, 0.25f)]
    public void A_wait_or_delayed_call_started_in_Update_lasts_its_whole_length(double stepSeconds, float seconds)
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        double startedAt = -1, resumedAt = -1, calledAt = -1;
        owner.OnUpdate = p =>
        {
            // OnUpdate is called on later frames too; the guard keeps the wait and the call to a
            // single start.
            if (startedAt >= 0) return;
            startedAt = f.Engine.Clock.GameTimeSeconds;
            p.StartSequence(WaitThenMark());
            p.Invoke(() => calledAt = f.Engine.Clock.GameTimeSeconds, seconds);
        };
        // The longest case, 1 s in steps of 0.0625 s, needs 16 frames after the start, so forty
        // leave ample room.
        for (int i = 0; i < 40; i++) f.Engine.Frame(stepSeconds);

        // Due on the first frame whose game time reaches start + seconds.
        double expected = startedAt + Math.Ceiling(seconds / stepSeconds) * stepSeconds;
        // The frame that starts the wait does not count towards it. For 1 s in steps of 0.0625 s
        // the wait takes 16 further frames; 0.25 s in steps of 0.5 s rounds up to one.
        Assert.Equal(expected, resumedAt);
        Assert.Equal(expected, calledAt);

        IEnumerator WaitThenMark()
        {
            yield return new Wait(seconds);
            resumedAt = f.Engine.Clock.GameTimeSeconds;
        }
    }

    [Fact]
    public void A_frame_yield_started_in_Update_resumes_on_the_next_frame_after_Start()
    {
        using var f = new EngineFixture();
        var owner = f.Probe("Owner");
        owner.OnUpdate = p =>
        {
            if (f.Engine.Clock.FrameCount != 1) return;
            f.Probe("Spawned");
            p.StartSequence(NextFrame());
        };
        f.Frames(2);

        // Awake and OnEnable follow the update that spawns the object, Start comes before the next
        // round of updates, and the sequence resumes after that round. Skipping to the first
        // Owner.Update drops the lines from the owner's own setup.
        Assert.Equal(["Owner.Update", "Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "Owner.Update", "Spawned.Update", "resumed"],
            f.Log.SkipWhile(l => l != "Owner.Update"));

        IEnumerator NextFrame()
        {
            yield return null;
            f.Log.Add("resumed");
        }
    }

    // Sequences nobody holds reuse their records: a record taken again must keep nothing of its last routine.
    [Fact]
    public void A_sequence_run_after_another_has_ended_keeps_its_own_timing()
    {
        using var f = new EngineFixture();
        var marks = new List<double>();
        f.Engine.Sequences.Run(FrameThenMark());
        f.Frames(2);
        Assert.Single(marks);

        double start = f.Engine.Clock.GameTimeSeconds;
        f.Engine.Sequences.Run(WaitThenMark(0.5f));
        // Started second but due first, so marks[1] belongs to this one and marks[2] to the longer
        // wait. Timing shared between the two, or left over from the frame yield above, would move
        // one of the marks.
        f.Engine.Sequences.Run(WaitThenMark(0.25f));
        f.Seconds(1);

        Assert.Equal(3, marks.Count);
        Assert.Equal(start + 0.25, marks[1], 3);
        Assert.Equal(start + 0.5, marks[2], 3);

        IEnumerator FrameThenMark()
        {
            yield return null;
            marks.Add(f.Engine.Clock.GameTimeSeconds);
        }

        IEnumerator WaitThenMark(float seconds)
        {
            yield return new Wait(seconds);
            marks.Add(f.Engine.Clock.GameTimeSeconds);
        }
    }
}
