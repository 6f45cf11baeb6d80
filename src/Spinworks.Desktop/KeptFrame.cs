using System.Diagnostics;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// A background window's last picture, kept in its back buffer: a frame is shown by copying the back buffer to
/// the window (GLX_MESA_copy_sub_buffer) instead of swapping, which leaves the back buffer as drawn, so the next
/// frame redraws only the parts that changed over it. A software GL pays for every pixel it shades, and what
/// changes on a busy field covers about a third of the window. Where the GL has no such copy, frames are drawn whole and swapped.
/// </summary>
internal sealed unsafe class KeptFrame
{
    // Looked up once the window's GL is current: only then does GLX know the display.
    private readonly Glx? _glx = Glx.Load();
    private const double WholeEverySeconds = 1.0;

    private bool _holds;
    private double _wholeShown = double.NegativeInfinity;

    /// <summary>What the picture on the screen is made of.</summary>
    public ChangedArea Area { get; } = new();

    /// <summary>
    /// The passes to draw the frame in, to be shown with <see cref="Show"/>: <paramref name="passes"/>, or one
    /// over the whole window while the back buffer holds no frame of ours; null when frames cannot be kept, and
    /// the frame is to be drawn whole and swapped.
    /// </summary>
    public IReadOnlyList<PixelBox>? Begin(IReadOnlyList<PixelBox> passes)
    {
        if (_glx is null)
        {
            _holds = false;
            return null;
        }
        return _holds ? passes : [new PixelBox(0, 0, GetRenderWidth(), GetRenderHeight())];
    }

    /// <summary>
    /// Shows the frame drawn in <paramref name="passes"/> since <see cref="Begin"/>, in place of raylib's end of
    /// drawing: only those parts are copied to the window, and the whole back buffer once a second, so a part
    /// of the window another window uncovered comes back soon.
    /// </summary>
    public void Show(IReadOnlyList<PixelBox> passes)
    {
        GlWork.Flush();
        long start = Stopwatch.GetTimestamp();
        var glx = _glx!;
        nint display = glx.GetCurrentDisplay(), drawable = glx.GetCurrentDrawable();
        int width = GetRenderWidth(), height = GetRenderHeight();
        double now = GetTime();
        if (now - _wholeShown >= WholeEverySeconds)
        {
            glx.CopySubBuffer(display, drawable, 0, 0, width, height);
            _wholeShown = now;
        }
        // The copy counts rows from the bottom.
        else foreach (var p in passes) glx.CopySubBuffer(display, drawable, p.X, height - p.Y - p.Height, p.Width, p.Height);
        GlWork.End(start);
        _holds = true;
    }

    /// <summary>The window was swapped: what the back buffer holds is no longer known.</summary>
    public void Swapped() => _holds = false;

    /// <summary>The GLX calls, from the library raylib draws through, when the copy is there.</summary>
    private sealed class Glx
    {
        public delegate* unmanaged<nint> GetCurrentDisplay;
        public delegate* unmanaged<nint> GetCurrentDrawable;
        public delegate* unmanaged<nint, nint, int, int, int, int, void> CopySubBuffer;

        public static Glx? Load()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var lib)) return null;
            if (!NativeLibrary.TryGetExport(lib, "glXGetCurrentDisplay", out var display)
                || !NativeLibrary.TryGetExport(lib, "glXGetCurrentDrawable", out var drawable)
                || !NativeLibrary.TryGetExport(lib, "glXGetCurrentContext", out var context)
                || !NativeLibrary.TryGetExport(lib, "glXQueryContext", out var query)
                || !NativeLibrary.TryGetExport(lib, "glXQueryExtensionsString", out var extensions)
                || !NativeLibrary.TryGetExport(lib, "glXGetProcAddressARB", out var address))
                return null;
            var glx = new Glx
            {
                GetCurrentDisplay = (delegate* unmanaged<nint>)display,
                GetCurrentDrawable = (delegate* unmanaged<nint>)drawable,
            };
            // Only a window drawn through GLX, on a display that offers the copy.
            nint dpy = glx.GetCurrentDisplay(), ctx = ((delegate* unmanaged<nint>)context)();
            if (dpy == 0 || ctx == 0 || glx.GetCurrentDrawable() == 0) return null;
            int screen = 0;
            const int GlxScreen = 0x800C;
            if (((delegate* unmanaged<nint, nint, int, int*, int>)query)(dpy, ctx, GlxScreen, &screen) != 0) return null;
            var list = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)extensions)(dpy, screen)) ?? "";
            if (!list.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            nint copy;
            // A UTF-8 literal ends in a zero byte, as C wants.
            fixed (byte* name = "glXCopySubBufferMESA"u8) copy = ((delegate* unmanaged<byte*, nint>)address)(name);
            if (copy == 0) return null;
            glx.CopySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
            return glx;
        }
    }
}
