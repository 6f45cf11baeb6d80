using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Spinworks.Desktop;

namespace Spinworks.Tests.Desktop;

public sealed class FrameStatsTests
{
    // The GL's time measured inside the renderer's leaves the renderer's share and joins the raster's; never more
    // than the renderer had, so no phase goes below zero.
    [Theory]
    [InlineData(10, 4, 6, 4)]
    [InlineData(10, 25, 0, 10)]
    public void The_GL_time_inside_the_renderer_counts_as_raster(int rendererMs, int glMs, double expectedRenderer, double expectedRaster)
    {
        var stats = new FrameStats();
        long started = StartedMsAgo(rendererMs);
        stats.Add(FrameStats.Phase.Renderer, started);
        // Only the renderer's measured span can run over its nominal length: by the test's own few instructions, or
        // by as long as a busy machine kept this thread waiting, which the span measured just after tells.
        double overrunMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds - rendererMs + 0.01;
        stats.Move(FrameStats.Phase.Renderer, FrameStats.Phase.Raster, glMs * Stopwatch.Frequency / 1000);
        stats.FrameDrawn();

        string report = stats.Report();
        Assert.InRange(PhaseMs(report, "renderer"), expectedRenderer, expectedRenderer + overrunMs);
        Assert.InRange(PhaseMs(report, "raster"), expectedRaster, expectedRaster + overrunMs);
    }

    private static long StartedMsAgo(int ms) => Stopwatch.GetTimestamp() - ms * Stopwatch.Frequency / 1000;

    private static double PhaseMs(string report, string phase) =>
        double.Parse(Regex.Match(report, $@"{phase} [0-9.]+ % \(([0-9.]+) ms/frame\)").Groups[1].Value, CultureInfo.InvariantCulture);
}
