/*
 * Checks that the path cache hands back the same curve for an equal request and that its curves
 * stay correct when many starts are asked for. A request is the start, the points after it and the
 * number passed as third argument.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class PathCacheTests
{
    private static readonly Vector3[] Pipe = [new(1, 0, 0), new(2, 1, 0), new(3, 1, 2)];

    [Fact]
    public void The_same_trip_again_walks_the_same_curve_and_another_start_gets_its_own()
    {
        var cache = new PathCache();
        var first = cache.Get(Vector3.Zero, Pipe, 10);

        // The points are copied into a new array, so a match must depend on their values and not
        // on the array instance.
        Assert.Same(first, cache.Get(Vector3.Zero, [.. Pipe], 10));
        Assert.NotSame(first, cache.Get(new Vector3(0, 0.001f, 0), Pipe, 10));
        Assert.NotSame(first, cache.Get(Vector3.Zero, Pipe[..2], 10));
        Assert.NotSame(first, cache.Get(Vector3.Zero, Pipe, 5));

        var fresh = new CatmullRomPath([Vector3.Zero, .. Pipe], 10);
        foreach (float f in new[] { 0f, 0.3f, 0.77f, 1f }) Assert.Equal(fresh.PointAt(f), first.PointAt(f));
    }

    [Fact]
    public void More_curves_than_it_keeps_are_still_each_right()
    {
        var cache = new PathCache();
        for (int i = 0; i < 100; i++)
        {
            var start = new Vector3(i, 0, 0);
            // The curve must end at the pipe's last point and begin at this turn's own start, so a
            // curve left over from another start would fail.
            Assert.Equal(Pipe[^1], cache.Get(start, Pipe, 10).PointAt(1f));
            Assert.Equal(start, cache.Get(start, Pipe, 10).PointAt(0f));
        }
    }
}
