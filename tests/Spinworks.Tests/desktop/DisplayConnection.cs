using System.Runtime.InteropServices;

namespace Spinworks.Tests.Desktop;

/// <summary>
/// One connection to the X display, opened by the first window test and held until the test process ends, so the
/// server never sees its last client leave while window tests of several classes come and go (an X server without
/// -noreset resets then, and the next window finds no display).
/// </summary>
public sealed class DisplayConnection
{
    private static readonly Lazy<IntPtr> Shared = new(Open);

    public DisplayConnection() => _ = Shared.Value;

    private static IntPtr Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return IntPtr.Zero;
        try
        {
            return XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            // No Xlib: the window tests skip themselves and there is nothing to hold.
            return IntPtr.Zero;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);
}
