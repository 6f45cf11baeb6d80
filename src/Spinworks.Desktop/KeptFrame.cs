using System.Diagnostics;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// A background window's last picture, kept in its back buffer: a frame is shown by copying the back buffer to
/// the window (GLX_MESA_copy_sub_buffer) instead of swapping, which leaves the back buffer as drawn, so the next
/// frame redraws only the parts that changed over it. A software GL pays for every pixel it shades, and what
/// turns on a field covers half the window. Where the GL has no such copy, frames are drawn whole and swapped.
/// </summary>
internal sealed unsafe class KeptFrame
{
    // Looked up once the window's GL is current: only then does GLX know the display.
    private readonly Glx? _glx = Glx.Load();
    private bool _holds;

    /// <summary>What the picture on the screen is made of.</summary>
    public ChangedArea Area { get; } = new();

    /// <summary>
    /// The passes to draw the frame in, to be shown with <see cref="Show"/>: <paramref name="passes"/>, or one
    /// over the whole window while the back buffer holds no frame of ours; null when frames cannot be kept, and
    /// the frame is to be drawn whole and swapped.
    /// </summary>
    public IReadOnlyList<ChangedArea.Pass>? Begin(IReadOnlyList<ChangedArea.Pass> passes)
    {
        if (_glx is null)
        {
            _holds = false;
            return null;
        }
        return _holds ? passes : [new ChangedArea.Pass(new PixelBox(0, 0, GetRenderWidth(), GetRenderHeight()), World: true)];
    }

    /// <summary>
    /// Shows the frame drawn since <see cref="Begin"/> in place of raylib's end of drawing. The whole back buffer
    /// is copied (a software GL copies it on a swap too), so a part of the window another window uncovered comes
    /// back with the next frame.
    /// </summary>
    public void Show()
    {
        GlWork.Flush();
        long start = Stopwatch.GetTimestamp();
        var glx = _glx!;
        glx.CopySubBuffer(glx.GetCurrentDisplay(), glx.GetCurrentDrawable(), 0, 0, GetRenderWidth(), GetRenderHeight());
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
