/*
 * Checks that a TrailRenderer keeps a bounded run of recent positions while its points are read,
 * and drops the old ones after a long time unread.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class TrailRendererTests
{
    [Fact]
    public void A_trail_records_while_it_is_read_and_starts_afresh_when_read_again_after_a_long_pause()
    {
        using var f = new EngineFixture();
        var go = f.Create("Painter");
        var trail = go.AddComponent(new TrailRenderer { timeSeconds = 0.5f });
        // Reading is what keeps the trail recording, so this empty read also sets it going.
        Assert.Empty(trail.Points);

        for (int i = 1; i <= 60; i++)
        {
            go.transform.position = new Vector3(i, 0, 0);
            f.Frames();
            var points = trail.Points.ToList();
            // Half a second of frames at most, oldest first, ending where the object stands.
            Assert.InRange(points.Count, Math.Min(i, 30), 31);
            Assert.Equal(new Vector3(i, 0, 0), points[^1]);
            Assert.True(points.Zip(points.Skip(1)).All(p => p.First.X < p.Second.X));
        }

        f.Seconds(10);
        // The gap far exceeds the 0.5 s trail. This read finds nothing but starts recording again,
        // so the next frame yields one point.
        Assert.Empty(trail.Points);
        f.Frames();
        Assert.Single(trail.Points);
    }
}
