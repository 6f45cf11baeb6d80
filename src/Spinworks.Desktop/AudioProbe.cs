namespace Spinworks.Desktop;

/// <summary>
/// Whether this machine has anything to play sound on, asked before raylib opens its audio device: with nothing
/// there, ALSA would print a screenful of errors before giving up.
/// </summary>
public static class AudioProbe
{
    public static bool HasOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any();
    }
}
