using System.Globalization;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>What every run does at its end: the dump when asked, and the one-line summary.</summary>
public static class RunEnd
{
    public static void WriteDump(GameHost host, string? path)
    {
        if (path is null) return;
        try
        {
            File.WriteAllText(path, Dump.ToJson(host));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new OutputException($"cannot write the dump {path}: {ex.Message}");
        }
    }

    public static string Summary(GameHost host) => string.Create(CultureInfo.InvariantCulture,
        $"ran {host.Engine.Clock.FrameCount} frames, {host.HostSeconds:0.0} s, scene {host.Engine.Scenes.ActiveSceneIndex}");

    /// <summary>A script for the run, when one was named; <paramref name="screenshot"/> is null without a window.</summary>
    public static ScriptRunner? LoadScript(CommandLine c, Action<string>? screenshot)
    {
        if (c.Script is null) return null;
        try
        {
            return ScriptRunner.FromFile(c.Script, screenshot);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"cannot read the script {c.Script}: {ex.Message}");
        }
    }
}
