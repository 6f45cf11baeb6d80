/*
 * Plays the game in a window and returns the exit code: 2 when no window can open or the store is
 * unavailable, otherwise 0. The display is probed before the host starts; host, window and sound
 * then open in that order and are disposed in reverse. Each pass of the loop runs a frame, updates
 * the sound and only then tests the limits.
 */
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Desktop;

/// <summary>A run in the window: until closed, or until --seconds, the script or --frames end it.</summary>
public static class WindowApp
{
    public static int Run(CommandLine c, TextWriter stdout, TextWriter stderr)
    {
        if (WindowProbe.WhyNoWindow() is { } reason)
        {
            stderr.WriteLine($"no display: {reason} (use --headless)");
            return 2;
        }

        GameHost host;
        try
        {
            host = GameBoot.Start(c.ToGameOptions());
        }
        catch (StoreUnavailableException ex)
        {
            stderr.WriteLine($"spinworks: {ex.Message}");
            MessageScreen.Show(ex.Message, c);
            return 2;
        }

        using var _ = host;
        using var window = GameWindow.Open(prefs: host.Engine.Preferences);
        using var sound = SoundPlayer.Open(host.Engine.LogSink);
        host.Script = RunEnd.LoadScript(c, window.RequestScreenshot);
        // With --seconds given, a finished script does not end the run.
        bool endsWithScript = host.Script != null && c.Seconds is null;
        int frames = 0;
        while (!window.CloseRequested && !host.Engine.QuitRequested)
        {
            // Asked for just before the last frame: with --frames 10, once 9 are counted. Without
            // --frames this never matches.
            if (c.Screenshot is { } shot && frames + 1 == c.Frames) window.RequestScreenshot(shot);
            if (window.Frame(host)) frames++;
            sound.Update(host.Engine);
            if (c.Frames is { } n && frames >= n) break;
            if (c.Seconds is { } seconds && host.HostSeconds >= seconds) break;
            if (endsWithScript && host.Script!.IsFinished) break;
        }

        RunEnd.WriteDump(host, c.Dump);
        if (c.Screenshot != null || c.Seconds != null || endsWithScript) stdout.WriteLine($"drew {frames} frames, {RunEnd.Summary(host)}");
        if (c.Stats) stdout.Write(window.Loop.Stats.Report());
        return 0;
    }
}
