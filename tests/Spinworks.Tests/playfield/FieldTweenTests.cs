/*
 * Checks the field's path, local turn and local jump tweens on a bare engine, without a game
 * scene. Each test adds one tween with linear ease, so progress is proportional to time, then
 * steps frames of 1/600 s and samples the transform. Loops that check an end state run ten frames
 * beyond the tween's length, so it has finished by then.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Playfield;

/// <summary>
/// Classes in the same xunit collection do not run in parallel with each other.
/// </summary>
[Collection("engine")]
public sealed class FieldTweenTests
{
    private const float Step = 1f / 600f;

    private static void Run(Engine engine, float seconds)
    {
        // Rounding matters because the float quotient may fall just under a whole number, and the
        // cast alone would drop a frame; 0.25 s gives 150 frames.
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) engine.Frame(Step);
    }

    [Fact]
    public void A_path_runs_from_where_the_object_is_through_every_point_in_3d_and_ends_on_the_last()
    {
        using var engine = new Engine();
        var ball = engine.CreateObject("ball");
        ball.transform.position = new Vector3(-1, 0, 0);
        Vector3[] points = [new(0, 1, 0), new(1, 2, 3), new(4, 0, 2), new(5, 5, 5)];
        engine.Tweens.Add(new FieldPathTween(ball, points, 1f)).SetEase(Eases.Linear);

        var closest = new float[points.Length];
        Array.Fill(closest, float.MaxValue);
        for (int i = 0; i < 610; i++)
        {
            engine.Frame(Step);
            // No frame needs to land exactly on a point, so the nearest approach to each is kept
            // and compared with a tolerance.
            for (int k = 0; k < points.Length; k++) closest[k] = Math.Min(closest[k], Vector3.Distance(ball.transform.position, points[k]));
        }
        Assert.All(closest, d => Assert.True(d < 0.05f));
        Assert.Equal(points[^1], ball.transform.position);
    }

    [Fact]
    public void A_linear_path_keeps_an_even_speed_along_the_curve()
    {
        using var engine = new Engine();
        var ball = engine.CreateObject("ball");
        // The leg from the ball's start to the first point counts too: the path is 10 long, so a
        // quarter of the time should reach 2.5.
        Vector3[] even = [.. Enumerable.Range(1, 10).Select(x => new Vector3(x, 0, 0))];
        engine.Tweens.Add(new FieldPathTween(ball, even, 1f)).SetEase(Eases.Linear);
        Run(engine, 0.25f);
        var quarter = ball.transform.position;
        Run(engine, 0.25f);
        Assert.Equal(2.5f, quarter.X, 1);
        Assert.Equal(5f, ball.transform.position.X, 1);
    }

    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(350f, 10f)]
    [InlineData(0f, 170f)]
    [InlineData(100f, -120f)]
    public void A_local_turn_goes_the_short_way_and_ends_on_the_angles(float fromY, float toY)
    {
        using var engine = new Engine();
        var spinner = engine.CreateObject("spinner");
        spinner.transform.localEulerAngles = new Vector3(0, fromY, -90);
        engine.Tweens.Add(new FieldLocalRotateTween(spinner, new Vector3(0, toY, -90), 0.5f)).SetEase(Eases.Linear);
        float largest = 0;
        float previous = fromY;
        for (int i = 0; i < 310; i++)
        {
            engine.Frame(Step);
            float y = spinner.transform.localEulerAngles.Y;
            // Wrapping the difference keeps a reading that passes from 359.9 to 0.1 from counting
            // as a huge step.
            largest = Math.Max(largest, Math.Abs(Wrap180(y - previous)));
            previous = y;
        }
        Assert.Equal(EulerMath.Wrap360(toY), spinner.transform.localEulerAngles.Y, 2);
        Assert.Equal(270f, spinner.transform.localEulerAngles.Z, 2);
        // The short way: no step is bigger than the whole short arc shared evenly.
        Assert.True(largest <= Math.Abs(Wrap180(toY - fromY)) / 300f * 1.5f + 1e-3f);
    }

    /// <summary>
    /// Brings a difference into -180 up to but not including 180; adding 540 keeps negative
    /// remainders positive. From 100 to -120 the difference is -220, which becomes 320, then 140:
    /// the short way is 140 degrees forward.
    /// </summary>
    private static float Wrap180(float d) => (d % 360f + 540f) % 360f - 180f;

    [Fact]
    public void A_jump_hops_once_to_its_local_target_and_lands_there()
    {
        using var engine = new Engine();
        var parent = engine.CreateObject("tip");
        var ball = engine.CreateObject("ball", parent.transform);
        ball.transform.localPosition = new Vector3(1, 0, 0);
        engine.Tweens.Add(new FieldLocalJumpTween(ball, Vector3.Zero, 0.04f, 1, 0.5f)).SetEase(Eases.Linear);
        float highest = 0;
        for (int i = 0; i < 310; i++)
        {
            engine.Frame(Step);
            highest = Math.Max(highest, ball.transform.localPosition.Y);
        }
        // Start and target both have a local Y of 0, so the highest Y is the hop's own height.
        Assert.Equal(0.04f, highest, 3);
        Assert.Equal(Vector3.Zero, ball.transform.localPosition);
    }
}
