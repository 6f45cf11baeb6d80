/*
 * Checks that the path runs through its points and that equal steps of progress, from 0 to 1,
 * cover equal distances. The tests sample PointAt densely and compare positions and distances,
 * over an uneven curve, a straight line and repeated points, and lastly check which arguments the
 * constructor refuses.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>Pure maths: runs in parallel with the rest.</summary>
public sealed class CatmullRomPathTests
{
    // Unevenly spaced on purpose: walked by its own parameter this curve's speed ranges from a quarter to
    // nearly twice its mean.
    private static readonly Vector3[] Uneven = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 6), new(-4, 2, 6), new(-4, 5, 3)];

    /// <summary>
    /// Takes count steps and so count + 1 points, with both ends included; Equal_steps needs that
    /// last point to close its final step.
    /// </summary>
    private static List<Vector3> Sample(CatmullRomPath path, int count) =>
        Enumerable.Range(0, count + 1).Select(i => path.PointAt((float)i / count)).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(40)]
    public void The_curve_starts_and_ends_exactly_on_its_end_points_and_passes_through_the_others(int resolution)
    {
        var path = new CatmullRomPath(Uneven, resolution);
        Assert.Equal(Uneven[0], path.PointAt(0f));
        Assert.Equal(Uneven[^1], path.PointAt(1f));
        // Progress outside 0 to 1 is held at the nearer end.
        Assert.Equal(Uneven[^1], path.PointAt(1.3f));
        Assert.Equal(Uneven[0], path.PointAt(-0.2f));

        // The straight distances between the points add up to about 16.4, so 4000 steps lie
        // roughly 0.004 apart, close enough for the 0.01 allowed below.
        var samples = Sample(path, 4000);
        foreach (var p in Uneven)
            Assert.True(samples.Min(s => Vector3.Distance(s, p)) < 0.01f, $"the curve misses {p}");
    }

    [Theory]
    [InlineData(1, 0.02f)]
    [InlineData(3, 0.005f)]
    [InlineData(10, 0.002f)]
    public void Equal_steps_of_progress_cover_equal_distances(int resolution, float tolerance)
    {
        var path = new CatmullRomPath(Uneven, resolution);
        const int steps = 100, within = 20;
        // Each of the 100 steps is measured along 20 short pieces, because one straight chord
        // would come out too short where the curve bends.
        var fine = Sample(path, steps * within);
        var lengths = Enumerable.Range(0, steps)
            .Select(k => Enumerable.Range(k * within, within).Sum(i => Vector3.Distance(fine[i], fine[i + 1])))
            .ToList();
        float mean = lengths.Average();

        Assert.All(lengths, l => Assert.InRange(l, mean * (1 - tolerance), mean * (1 + tolerance)));
        Assert.Equal(path.Length, lengths.Sum(), 2);
    }

    [Fact]
    public void Points_on_a_line_give_a_straight_walk_at_an_even_pace()
    {
        // The gaps are 1 and 4, yet a tenth of progress must give 0.5 everywhere: the middle point
        // comes at 0.2, not halfway.
        var path = new CatmullRomPath([Vector3.Zero, new Vector3(1, 0, 0), new Vector3(5, 0, 0)], 10);
        Assert.Equal(5f, path.Length, 3);
        for (int i = 1; i < 10; i++)
        {
            var p = path.PointAt(i / 10f);
            Assert.Equal(i * 0.5f, p.X, 3);
            Assert.Equal(0f, p.Y, 5);
        }
    }

    [Fact]
    public void Repeated_points_neither_stall_nor_break_the_walk()
    {
        var path = new CatmullRomPath([Vector3.Zero, Vector3.Zero, new Vector3(0, 2, 0), new Vector3(0, 2, 0)], 10);
        var samples = Sample(path, 50);
        Assert.All(samples, s => Assert.False(float.IsNaN(s.X + s.Y + s.Z)));
        // 50 steps over a length of 2 are 0.04 each, so even half of that rules out a stop at the
        // doubled points.
        Assert.True(samples.Zip(samples.Skip(1), Vector3.Distance).All(d => d > 0.02f));

        // A path with no length at all must still give its point, where a division by the length
        // would give NaN.
        var still = new CatmullRomPath([Vector3.One, Vector3.One], 10);
        Assert.Equal(Vector3.One, still.PointAt(0.5f));
    }

    [Fact]
    public void A_path_needs_two_points_and_a_resolution_of_at_least_one()
    {
        // Assert.Throws wants the exact type, so the derived ArgumentOutOfRangeException would not
        // pass for too few points.
        Assert.Throws<ArgumentException>(() => new CatmullRomPath([Vector3.Zero], 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CatmullRomPath([Vector3.Zero, Vector3.One], 0));
    }
}
