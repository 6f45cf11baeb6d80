using System.Diagnostics;
using Raylib_cs;

namespace Spinworks.Desktop;

/// <summary>
/// The time the GL spends in the draws we hand it, on the drawing thread, apart from our own: a software GL
/// shades the vertices and sorts the triangles into tiles right there, so it would otherwise pass for the
/// renderer's. Everything that makes raylib flush its batch goes through <see cref="Flush"/> first, so the
/// flushes raylib makes on its own find the batch empty.
/// </summary>
internal static class GlWork
{
    [ThreadStatic] private static long _ticks;

    /// <summary>Hands raylib's batch to the GL.</summary>
    public static void Flush()
    {
        long start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        End(start);
    }

    /// <summary>Ends a GL call started at <paramref name="start"/> (a <see cref="Stopwatch"/> timestamp).</summary>
    public static void End(long start) => _ticks += Stopwatch.GetTimestamp() - start;

    /// <summary>The GL's time since the last call, as <see cref="Stopwatch"/> ticks.</summary>
    public static long Take()
    {
        long ticks = _ticks;
        _ticks = 0;
        return ticks;
    }
}
