using System.Diagnostics;
using System.Globalization;
using Spinworks.Scenes;

namespace Spinworks.Desktop;

/// <summary>A run without a window: fixed steps for --seconds, or until the script ends.</summary>
public static class HeadlessApp
{
    public static int Run(CommandLine c, TextWriter stdout)
    {
        var script = RunEnd.LoadScript(c, screenshot: null);
        using var host = GameBoot.Start(c.ToGameOptions());
        host.Script = script;
        long start = Stopwatch.GetTimestamp();
        if (c.Seconds is { } seconds)
        {
            host.RunSeconds(seconds);
            // Lines due at the very end (a dump after the last wait) still run.
            host.Script?.BeforeFrame(host);
        }
        else host.RunScript();

        RunEnd.WriteDump(host, c.Dump);
        stdout.WriteLine(RunEnd.Summary(host));
        if (c.Stats)
        {
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"steps run {host.Engine.Clock.FrameCount} in {wall:0.00} s: {host.HostSeconds / wall:0}x real time, {1e6 * wall / Math.Max(1, host.Engine.Clock.FrameCount):0.0} us a step"));
        }
        return 0;
    }
}
