using System.Runtime.InteropServices;

namespace Spinworks.Tests.Desktop;

/// <summary>
/// One connection to the X display held while the window tests run, so the server never sees its last client
/// leave between two of them (an X server without -noreset resets then, and the next window finds no display).
/// </summary>
public sealed class DisplayConnection : IDisposable
{
    private IntPtr _display;

    public DisplayConnection()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try
        {
            _display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            // No Xlib: the window tests skip themselves and there is nothing to hold.
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
