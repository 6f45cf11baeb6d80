using System.Globalization;
using System.Runtime.InteropServices;

namespace Spinworks.Desktop;

/// <summary>
/// Mesa's software renderer starts a rasterising thread per core; past a few, they cost more in waking and
/// waiting than they give for a picture of this size. Two hold the busiest field at the frame cap (work p99
/// under 12 ms a frame) for less CPU than four, and a background window, which redraws only the changed parts
/// of a frame, spends a point and a half of a core less with two than with four. The player's own setting wins;
/// other GLs ignore it.
/// </summary>
internal static partial class SoftwareGl
{
    public const int Threads = 2;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Call before the window opens: the GL reads its settings once, when it starts.</summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("LP_NUM_THREADS") != null) return;
        // raylib's GL reads the process's own environment, which .NET does not change on its own.
        _ = SetEnv("LP_NUM_THREADS", Threads.ToString(CultureInfo.InvariantCulture), overwrite: 0);
    }
}
