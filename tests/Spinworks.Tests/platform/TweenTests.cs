/*
 * Checks how tweens move, turn and hop a transform: the course they take, their easing, the frame
 * they end on, and what happens on kill, destroy, despawn and reuse. Each test builds its own
 * engine fixture, starts a tween on an object's transform and steps the engine on, since a tween
 * advances only as frames run. Tests that care about the way there collect one sample per frame
 * through Record, then judge the list; the others run a span of seconds and look at the end state.
 * A second is 60 frames, so list lengths and indices stand for times.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class TweenTests
{
    /// <summary>Runs frames until the tween is done (or a limit), recording a value after each.</summary>
    private static List<T> Record<T>(EngineFixture f, Tween tween, Func<T> read, int limit = 10_000)
    {
        // The value is read after the frame, so the last entry is the state on the completing
        // frame and the count is the number of frames the tween took. A killed tween also ends the
        // loop, and the limit stops one that never ends from hanging the run.
        var seen = new List<T>();
        while (!tween.IsComplete && !tween.IsKilled && seen.Count < limit)
        {
            f.Frames();
            seen.Add(read());
        }
        return seen;
    }

    [Fact]
    public void A_path_starts_where_the_object_is_passes_its_points_evenly_and_ends_on_the_last()
    {
        using var f = new EngineFixture();
        var go = f.Create("Ball");
        Vector3[] points = [new(1, 0, 0), new(1, 1, 6), new(-4, 2, 6), new(-4, 5, 3)];
        var tween = go.transform.MovePath(points, 2f, resolution: 10).SetEase(StandardEases.Linear);
        // Moved after the tween is made but before a frame has run: the check on path[0] holds
        // only if the tween takes its start on its first step, not at creation.
        go.transform.position = new Vector3(0, 0, -1);

        var path = Record(f, tween, () => go.transform.position);

        // Two seconds at 60 frames each. The straight lines between the points add up to about
        // 16.8 units, so a frame covers roughly 0.14; the distance limits below follow from that.
        Assert.Equal(120, path.Count);
        Assert.Equal(points[^1], path[^1]);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), path[0]) < 0.2f);
        foreach (var p in points[..^1])
            Assert.True(path.Min(q => Vector3.Distance(p, q)) < 0.15f, $"the path misses {p}");
        // Pairs each sample with the next to get the distance covered per frame. With a linear
        // ease the longest may exceed the shortest by under 10%, though the segments differ in
        // length from about 1.4 to 6.1.
        var steps = path.Zip(path.Skip(1), Vector3.Distance).ToList();
        Assert.True(steps.Max() < steps.Min() * 1.1f, $"steps from {steps.Min()} to {steps.Max()}");
    }

    [Fact]
    public void A_path_moves_the_world_position_of_a_child()
    {
        using var f = new EngineFixture();
        var parent = f.Create("Wheel");
        // The moved and turned parent tells world from local: were the target taken as local, the
        // ball would end at (10, 3, 0) in the world.
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localEulerAngles = new Vector3(0, 90, 0);
        var child = f.Create("Ball", parent.transform);
        child.transform.MovePath([new Vector3(0, 3, 0)], 0.5f);
        f.Seconds(1);
        Assert.True(Vector3.Distance(new Vector3(0, 3, 0), child.transform.position) < 1e-4f);
    }

    /// <summary>
    /// The short ways are +20, -20, +20 and -90 degrees. The first two cross zero, where plain
    /// subtraction of the angles would give a turn of 340.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(170f, 190f)]
    [InlineData(0f, 270f)]
    public void Rotating_to_an_angle_goes_the_short_way(float fromDegrees, float toDegrees)
    {
        using var f = new EngineFixture();
        var go = f.Create("Gate");
        go.transform.localEulerAngles = new Vector3(0, fromDegrees, 0);
        var tween = go.transform.RotateLocalTo(new Vector3(0, toDegrees, 0), 1f).SetEase(StandardEases.Linear);

        var angles = Record(f, tween, () => go.transform.localEulerAngles.Y);

        // For 0 to 270: (270 + 540) % 360 is 90, less 180 is -90, so the short way is 90 degrees.
        float shortWay = MathF.Abs(((toDegrees - fromDegrees + 540f) % 360f) - 180f);
        // Adds up the size of each frame's turn, beginning with the one from the starting angle.
        // Going the long way, or swinging past and back, would make the sum larger than the short
        // way.
        float travelled = angles.Prepend(fromDegrees).Zip(angles, Turn).Sum(MathF.Abs);
        Assert.Equal(shortWay, travelled, 1);
        Assert.Equal(toDegrees % 360f, angles[^1], 2);
        // Half the short way, signed by the direction of the turn. For 350 to 10 this is 350 + 10
        // = 360, which wraps to 0.
        float middle = fromDegrees + MathF.CopySign(shortWay / 2, Turn(fromDegrees, toDegrees));
        // Sixty samples make index 29 the one taken after 30 frames, half the time. Comparing the
        // turn between the two angles with zero, to whole degrees, avoids a false miss between
        // 359.9 and 0.1.
        Assert.Equal(0f, Turn(EulerMath.Wrap360(middle), angles[angles.Count / 2 - 1]), 0);
    }

    [Fact]
    public void Rotating_350_to_10_passes_through_0()
    {
        using var f = new EngineFixture();
        var go = f.Create("Gate");
        go.transform.localEulerAngles = new Vector3(0, 350, 0);
        var tween = go.transform.RotateLocalTo(new Vector3(0, 10, 0), 1f).SetEase(StandardEases.Linear);
        var angles = Record(f, tween, () => go.transform.localEulerAngles.Y);
        Assert.All(angles, a => Assert.True(a >= 349.9f || a <= 10.1f, $"{a}"));
        // Twenty degrees in 60 frames is a third of a degree per frame, so some sample must fall
        // within half a degree of zero.
        Assert.Contains(angles, a => a < 0.5f || a > 359.5f);
    }

    [Theory]
    [InlineData(Axis.X)]
    [InlineData(Axis.Y)]
    [InlineData(Axis.Z)]
    public void Moving_one_local_axis_leaves_the_other_two_alone(Axis axis)
    {
        using var f = new EngineFixture();
        var parent = f.Create("Holder");
        // Turning the parent sets its local X and Z apart from the world's, so a move made along a
        // world axis would show up in the wrong local coordinate.
        parent.transform.localEulerAngles = new Vector3(0, 90, 0);
        var go = f.Create("Door", parent.transform);
        go.transform.localPosition = new Vector3(1, 2, 3);
        var tween = go.transform.MoveLocalAxis(axis, -4.3f, 1f).SetEase(StandardEases.Linear);

        f.Seconds(0.5);
        var halfway = go.transform.localPosition;
        // Used only to run the tween to its end; the recorded zeros are dropped.
        Record(f, tween, () => 0);

        var start = new Vector3(1, 2, 3);
        var end = axis switch { Axis.X => start with { X = -4.3f }, Axis.Y => start with { Y = -4.3f }, _ => start with { Z = -4.3f } };
        Assert.Equal(end, go.transform.localPosition);
        // The halfway point also proves the untouched axes hold during the move, not just at its
        // end: for X it is (-1.65, 2, 3).
        Assert.True(Vector3.Distance((start + end) / 2, halfway) < 1e-4f, $"{halfway}");
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(3, 1.5f)]
    public void A_jump_rises_by_its_power_in_each_hop_and_lands_on_the_target(int jumps, float power)
    {
        using var f = new EngineFixture();
        var go = f.Create("Coin");
        go.transform.localPosition = new Vector3(0, 1, 0);
        var target = new Vector3(6, 1, -3);
        var tween = go.transform.JumpLocal(target, power, jumps, 2f).SetEase(StandardEases.Linear);

        var path = Record(f, tween, () => go.transform.localPosition);

        Assert.Equal(target, path[^1]);
        var rise = path.Select(p => p.Y - 1f).ToList();
        // The top of a hop may fall between two frames, so the highest sample may be up to 1%
        // short of the power, but it may not exceed it.
        Assert.InRange(rise.Max(), power * 0.99f, power);
        // Counts local peaks over three neighbouring samples. The test is strict on the rising
        // side only, so a top shared by two equal samples counts once.
        int hops = rise.Zip(rise.Skip(1), rise.Skip(2)).Count(t => t.Second > t.First && t.Second >= t.Third);
        Assert.Equal(jumps, hops);
        // Half the time should mean half the ground distance. The height is overwritten with 1 to
        // leave the hop out of the comparison.
        Assert.True(Vector3.Distance(new Vector3(3, 1, -1.5f), path[path.Count / 2 - 1] with { Y = 1 }) < 0.06f);
    }

    [Fact]
    public void A_snapping_jump_only_ever_stands_on_whole_numbers()
    {
        using var f = new EngineFixture();
        var go = f.Create("Block");
        var tween = go.transform.JumpLocal(new Vector3(5, 0, 2), 3f, 2, 1f, snapping: true);
        var path = Record(f, tween, () => go.transform.localPosition);
        Assert.All(path, p => Assert.Equal(Vector3.Round(p), p));
        Assert.Equal(new Vector3(5, 0, 2), path[^1]);
        // Samples near the top of a hop round to the full power, so the exact value 3 must turn
        // up.
        Assert.Contains(path, p => p.Y == 3f);
    }

    /// <summary>
    /// Progress expected after a quarter of the time. A tween given no ease has done 1 - 0.75 *
    /// 0.75 = 0.4375 by then, so it starts fast; the curve's figure is its own key at 0.25.
    /// </summary>
    public static TheoryData<string, float> EasesAtAQuarter => new()
    {
        { "linear", 0.25f },
        { "default", 1f - 0.75f * 0.75f },
        { "curve", 0.8f },
    };

    [Theory]
    [MemberData(nameof(EasesAtAQuarter))]
    public void The_ease_shapes_the_progress_between_exact_ends(string ease, float atAQuarter)
    {
        using var f = new EngineFixture();
        var go = f.Create("Slider");
        var tween = go.transform.MoveLocalAxis(Axis.X, 100f, 1f);
        if (ease == "linear") tween.SetEase(StandardEases.Linear);
        // A curve that rushes out past the end and settles back.
        if (ease == "curve") tween.SetEase(StandardEases.FromCurve(new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.25f, 0.8f), new Keyframe(0.5f, 1.2f), new Keyframe(1, 1))));

        f.Seconds(0.25);
        Assert.Equal(atAQuarter * 100f, go.transform.localPosition.X, 1);
        f.Seconds(0.25);
        // The curve's key at 0.5 is 1.2, so the slider must stand at 120, past its target of 100:
        // progress above 1 is passed through, not clamped.
        if (ease == "curve") Assert.Equal(120f, go.transform.localPosition.X, 1);
        f.Seconds(1);
        // Compared without tolerance: whatever the ease did on the way, the end is the target
        // itself.
        Assert.Equal(100f, go.transform.localPosition.X);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(10f)]
    [InlineData(100f)]
    public void A_tween_completes_on_the_frame_its_time_is_up_and_calls_back_once(float seconds)
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        int done = 0;
        var tween = go.transform.MoveLocalAxis(Axis.Y, 1f, seconds).OnComplete(() => done++);

        var frames = Record(f, tween, () => 0, limit: 100_000);
        // Extra frames after completion give a repeated callback the chance to show itself.
        f.Frames(3);

        // The 100-second row needs exactly 6000 frames, so adding up many small steps may not gain
        // or lose one.
        Assert.Equal((int)Math.Round(seconds * 60), frames.Count);
        Assert.Equal(1, done);
        Assert.Equal(0, f.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void One_large_step_carries_a_tween_to_its_end()
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        int done = 0;
        go.transform.JumpLocal(new Vector3(3, 0, 0), 2f, 2, 0.5f).OnComplete(() => done++);
        // A single frame of 5 seconds for a half-second tween: it has to land on the target and
        // call back within that one call, with both hops skipped over.
        f.Engine.Frame(5.0);
        Assert.Equal(new Vector3(3, 0, 0), go.transform.localPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_stands_and_never_completes()
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        bool done = false;
        var tween = go.transform.MoveLocalAxis(Axis.X, 10f, 1f).OnComplete(() => done = true);
        // A second tween on the same transform shows that Kill ends only its own tween, while
        // KillTweens later ends what is left on the transform.
        var other = go.transform.RotateLocalTo(new Vector3(0, 90, 0), 1f);
        f.Seconds(0.5);
        tween.Kill();
        var at = go.transform.localPosition;
        f.Seconds(0.2);
        go.transform.KillTweens();
        // Taken after KillTweens, because the rotation went on for 0.2 seconds after the position
        // was frozen.
        var turned = go.transform.localRotation;
        f.Seconds(1);

        Assert.Equal(at, go.transform.localPosition);
        Assert.Equal(turned, go.transform.localRotation);
        Assert.False(done);
        Assert.True(other.IsKilled);
        Assert.Equal(0, f.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_without_a_fuss()
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        bool done = false;
        go.transform.MovePath([new Vector3(5, 0, 0)], 1f).OnComplete(() => done = true);
        f.Seconds(0.3);
        // Destroyed at 0.3 of 1 second. The tween must leave the active list without calling back,
        // even though its full time then passes.
        Component.Destroy(go);
        f.Seconds(1);
        Assert.False(done);
        Assert.Equal(0, f.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_of_a_despawned_object_does_not_move_it_when_it_comes_back()
    {
        using var f = new EngineFixture();
        var template = new Prefab("Ball", e => e.CreateObject("Ball"));
        var ball = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity, null);
        ball.transform.MoveLocalAxis(Axis.X, 10f, 1f);
        f.Seconds(0.3);
        Pool.Despawn(ball);

        // The pool hands back the same object, so a tween that outlived the despawn would pull
        // this new ball along X during the second that follows.
        var again = Pool.Spawn(template, new Vector3(0, 0, 7), Quaternion.Identity, null);
        f.Seconds(1);

        Assert.Same(ball, again);
        Assert.Equal(new Vector3(0, 0, 7), again.transform.position);
    }

    [Fact]
    public void Tweens_run_on_scaled_game_time()
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        var tween = go.transform.MoveLocalAxis(Axis.X, 1f, 1f);
        // Doubled game time lets a one-second tween finish in 30 frames instead of 60.
        Time.timeScale = 2f;
        Assert.Equal(30, Record(f, tween, () => 0).Count);
    }

    // Signed shortest turn from a to b, in degrees.
    private static float Turn(float a, float b) => ((b - a + 540f) % 360f) - 180f;

    [Fact]
    public void A_path_tween_handed_back_once_ended_runs_again_as_new_and_one_still_running_is_left_alone()
    {
        using var f = new EngineFixture();
        var first = f.Create("First");
        var done = 0;
        var tween = first.transform.MovePath([new Vector3(5, 0, 0)], 0.5f);
        tween.OnComplete(() => done++);
        var running = f.Create("Running").transform.MovePath([new Vector3(0, 5, 0)], 5f);
        // Long enough to end the half-second tween but not the five-second one, which gives one
        // ended and one running tween to offer for reuse.
        f.Seconds(1);
        Assert.Equal(1, done);

        var second = f.Create("Second");
        second.transform.position = new Vector3(0, 0, 3);
        // Reuse resets the target, elapsed time and completion, and drops the old callback. The
        // linear ease is needed for the halfway check below: from z = 3 to 9, half the time is z =
        // 6.
        var again = second.transform.MovePath([new Vector3(0, 0, 9)], 1f, reuse: tween).SetEase(StandardEases.Linear);
        var fresh = f.Create("Third").transform.MovePath([new Vector3(0, 0, 9)], 1f, reuse: running);

        Assert.Same(tween, again);
        Assert.NotSame(running, fresh);
        Assert.Same(second, again.Target);
        Assert.Equal(0, again.ElapsedSeconds);
        Assert.False(again.IsComplete);
        f.Seconds(0.5);
        // Halfway along its own path, and the callback of its first run is not called again.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 6), second.transform.position) < 0.05f);
        f.Seconds(0.6);
        Assert.Equal(new Vector3(0, 0, 9), second.transform.position);
        // The first object stays put, so the reused tween no longer drives its former target.
        Assert.Equal(new Vector3(5, 0, 0), first.transform.position);
        Assert.Equal(1, done);
        Assert.False(running.IsComplete);
    }
}
