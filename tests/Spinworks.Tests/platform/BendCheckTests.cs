using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

// The arc check decides by bounds on the turn and on tan; it must never decide otherwise than acos and tan would.
public sealed class BendCheckTests
{
    // Most of all where the limit sits right at the bend.
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.37f)]
    [InlineData(2.5f)]
    public void The_bend_check_agrees_with_tan_on_both_sides_of_the_limit(float chord)
    {
        float[] offsets = [-0.1f, -1e-3f, -1e-5f, -1e-7f, 0f, 1e-7f, 1e-5f, 1e-3f, 0.1f];
        for (int i = 0; i < 2000; i++)
        {
            float q = i / 2000f * (MathF.PI / 4);
            float bend = chord * MathF.Tan(q);
            foreach (float offset in offsets)
            {
                float limit = bend * (1 + offset) + (q == 0 ? offset : 0);
                Assert.True((bend <= limit) == ArcCheck.BendsLittle(chord, q, limit), $"chord {chord}, q {q}, limit {limit}");
            }
        }
    }

    // A wheel turning one way and the spinner on it another, by a frame's angle from a hair up to half a turn.
    [Theory]
    [InlineData(4e-3f)]
    [InlineData(0.02f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void The_turn_lies_within_its_bounds_and_the_check_follows_the_exact_turn(float angle)
    {
        using var f = new EngineFixture();
        var wheel = f.Create("Wheel").transform;
        var spinner = f.Create("Spinner", wheel).transform;
        spinner.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        var path = new VolumePath();
        path.Track(spinner, out _, out _);
        path.Advance();

        wheel.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        spinner.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f + angle / 2);
        Assert.True(path.Track(spinner, out float low, out float high));
        float turn = path.Turn();
        // At small angles a float dot product tells the angle only to a per cent or so.
        Assert.Equal(angle * 1.5f, turn, angle * 0.02f);
        Assert.InRange(turn, low, high);

        const float chord = 1f;
        float bend = chord * MathF.Tan(turn / 4);
        foreach (float limit in new[] { bend * 0.9f, bend * (1 - 1e-6f), bend, bend * (1 + 1e-6f), bend * 1.1f })
            Assert.Equal(turn < MathF.PI && bend <= limit, ArcCheck.StaysNearChord(path, low, high, chord, limit));
    }
}
