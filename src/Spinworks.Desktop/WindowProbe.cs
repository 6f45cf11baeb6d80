using System.Runtime.InteropServices;

namespace Spinworks.Desktop;

/// <summary>
/// Checks that a window can open before raylib tries: its InitWindow crashes the process when there is
/// no X display, no GLX or no libGL, instead of failing.
/// </summary>
public static class WindowProbe
{
    // Xlib is not thread-safe until told so; probes from several threads (a test runner's) take turns.
    private static readonly Lock Gate = new();

    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        lock (Gate) return Probe();
    }

    private static string? Probe()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "DISPLAY is not set (the window needs an X display; under Wayland, XWayland)";
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"cannot connect to the X display {Environment.GetEnvironmentVariable("DISPLAY")}";
            bool glx = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            if (!glx) return "the X server has no GLX";
        }
        catch (DllNotFoundException)
        {
            return "libX11.so.6 is missing";
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl) && !NativeLibrary.TryLoad("libGLX.so.0", out gl))
            return "libGL.so.1 is missing";
        NativeLibrary.Free(gl);
        return null;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
