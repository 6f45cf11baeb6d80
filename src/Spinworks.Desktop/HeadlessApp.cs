using Spinworks.Scenes;

namespace Spinworks.Desktop;

/// <summary>A run without a window: fixed steps for --seconds, or until the script ends.</summary>
public static class HeadlessApp
{
    public static int Run(CommandLine c, TextWriter stdout)
    {
        var script = RunEnd.LoadScript(c, screenshot: null);
        var host = GameBoot.Start(c.ToGameOptions());
        HeadlessTimes? times;
        long steps;
        double seconds;
        // Closed before the speed is reported, so the whole run includes the last save.
        using (host)
        {
            host.Script = script;
            times = c.Stats ? HeadlessTimes.BeforeFirstStep() : null;
            if (c.Seconds is { } wanted)
            {
                host.RunSeconds(wanted);
                // Lines due at the very end (a dump after the last wait) still run.
                host.Script?.BeforeFrame(host);
            }
            else host.RunScript();
            times?.AfterLastStep();

            RunEnd.WriteDump(host, c.Dump);
            stdout.WriteLine(RunEnd.Summary(host));
            steps = host.Engine.Clock.FrameCount;
            seconds = host.HostSeconds;
        }

        if (times != null) stdout.WriteLine(times.Report(steps, seconds));
        return 0;
    }
}
