/*
 * Checks the conversions between Euler degrees and quaternions in EulerMath, and the wrap that
 * brings an angle into one turn. Angles are compared through CircleDistance, so values on either
 * side of the 0/360 seam count as close. Rotations are compared by the absolute dot product of
 * their quaternions, because q and -q are the same rotation. No test here creates an engine or
 * touches static engine state, so the class needs no place in the engine collection.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>Pure maths: runs in parallel with the rest.</summary>
public sealed class EulerMathTests
{
    /// <summary>
    /// Turns degrees into radians for quaternions built directly with System.Numerics, without
    /// going through EulerMath.
    /// </summary>
    private const float Rad = MathF.PI / 180f;

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-10f, 0f, 0f, 350f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, -45f, 0f, 0f, 315f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 725f, 0f, 0f, 5f, 0f)]
    [InlineData(0f, -0.0001f, 0f, 359.9999f, 0f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(80f, 200f, 300f, 80f, 200f, 300f)]
    [InlineData(-80f, -20f, -30f, 280f, 340f, 330f)]
    [InlineData(0f, 350f, 0f, 0f, 350f, 0f)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var e = EulerMath.ToEulerDegrees(EulerMath.FromEulerDegrees(new Vector3(x, y, z)));

        foreach (float angle in new[] { e.X, e.Y, e.Z }) Assert.InRange(angle, 0f, 359.99999f);
        // Distance on the circle keeps the seam from failing a good result: for the input -0.0001
        // a read-back of 0 is only 0.0001 away from the expected 359.9999.
        Assert.True(CircleDistance(e.X, ex) < 0.01f && CircleDistance(e.Y, ey) < 0.01f && CircleDistance(e.Z, ez) < 0.01f,
            $"read back {e}, expected <{ex}, {ey}, {ez}>");
    }

    // Signed zero and the edges of a turn among them: the wrap must keep every bit of the remainder rule.
    public static TheoryData<float> Angles => new()
    {
        0f, -0f, 359.99997f, 360f, -360f, -359.99997f, -1e-6f, -180f, 725.5f, -725.5f, 1e9f, float.NaN, float.PositiveInfinity,
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Wrapping_an_angle_gives_the_bits_of_the_remainder_rule(float degrees)
    {
        // The remainder keeps the sign of the dividend: -725.5 gives -5.5, which the next step
        // lifts to 354.5. Infinity gives NaN, which fails both comparisons below and passes
        // through.
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        // Needed for tiny negative angles: -1e-6 + 360 rounds to exactly 360 in a float and must
        // become 0.
        float expected = r >= 360f ? 0f : r;
        // Comparing bits tells -0 from 0, which ordinary equality would not.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(EulerMath.Wrap360(degrees)));
    }

    [Fact]
    public void A_pitch_past_90_reads_back_as_the_same_rotation_with_pitch_inside_plus_or_minus_90()
    {
        // Pitch 120 is the same rotation as pitch 60 with yaw and roll both 180, and that is the
        // form expected back.
        var q = EulerMath.FromEulerDegrees(new Vector3(120f, 0f, 0f));
        var e = EulerMath.ToEulerDegrees(q);
        Assert.True(CircleDistance(e.X, 60f) < 0.01f && CircleDistance(e.Y, 180f) < 0.01f && CircleDistance(e.Z, 180f) < 0.01f, e.ToString());
    }

    public static TheoryData<Vector3> Rotations => new()
    {
        new Vector3(0, 0, 0), new Vector3(10, 20, 30), new Vector3(-45, 135, -170), new Vector3(89.9f, 10, 20),
        new Vector3(90, 30, 0), new Vector3(90, 0, 40), new Vector3(-90, 10, 20), new Vector3(45, 90, 180),
        new Vector3(0, 180, 0), new Vector3(180, 0, 0), new Vector3(0, 0, 180), new Vector3(359, 1, 359),
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Quaternion_to_Euler_to_quaternion_is_the_same_rotation(Vector3 euler)
    {
        // Built from yaw, pitch and roll (Y, X, Z) without FromEulerDegrees, so a mistake shared
        // by both conversions cannot cancel itself out.
        var q = Quaternion.CreateFromYawPitchRoll(euler.Y * Rad, euler.X * Rad, euler.Z * Rad);
        var back = EulerMath.FromEulerDegrees(EulerMath.ToEulerDegrees(q));
        // The rotation is compared, not the angles: at pitch 90 yaw and roll turn about one axis,
        // so different pairs of them describe the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{euler} came back as {EulerMath.ToEulerDegrees(q)}");
    }

    [Fact]
    public void Random_rotations_survive_the_round_trip()
    {
        // The fixed seed makes a failing rotation come up again on the next run.
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var axis = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            var q = Quaternion.CreateFromAxisAngle(axis, random.NextSingle() * MathF.Tau);
            var e = EulerMath.ToEulerDegrees(q);
            var back = EulerMath.FromEulerDegrees(e);
            Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"axis {axis}: {e}");
        }
    }

    private static float CircleDistance(float a, float b)
    {
        // For 359.9999 and 0 the plain difference is 359.9999, and the other way round the circle
        // gives 0.0001.
        float d = MathF.Abs(EulerMath.Wrap360(a) - EulerMath.Wrap360(b));
        return MathF.Min(d, 360f - d);
    }
}
