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
        if (c.Seconds is { } seconds)
        {
            host.RunSeconds(seconds);
            // Lines due at the very end (a dump after the last wait) still run.
            host.Script?.BeforeFrame(host);
        }
        else host.RunScript();

        RunEnd.WriteDump(host, c.Dump);
        stdout.WriteLine(RunEnd.Summary(host));
        return 0;
    }
}
