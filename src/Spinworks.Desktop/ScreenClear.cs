using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// Clears colour, depth and stencil at once. raylib clears only colour and depth, and Mesa's software renderer
/// then keeps the stencil bits of every pixel one at a time; clearing all three is a plain fill, a few times
/// cheaper. Where the GL library cannot be found, raylib's own clear stands in.
/// </summary>
internal static unsafe class ScreenClear
{
    private const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    private static readonly delegate* unmanaged<uint, void> GlClear = Load();

    public static void To(Color color)
    {
        if (GlClear == null)
        {
            ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        // The clear is the GL's own work: a software GL fills every pixel right there.
        long start = Stopwatch.GetTimestamp();
        GlClear(ColorBit | DepthBit | StencilBit);
        GlWork.End(start);
    }

    /// <summary>Whether <see cref="DepthAndStencil"/> can clear: the GL library was found.</summary>
    public static bool CanClearDepthAndStencil => GlClear != null;

    /// <summary>Clears depth and stencil only, for a frame whose colours are put in whole; see <see cref="CanClearDepthAndStencil"/>.</summary>
    public static void DepthAndStencil()
    {
        long start = Stopwatch.GetTimestamp();
        GlClear(DepthBit | StencilBit);
        GlWork.End(start);
    }

    private static delegate* unmanaged<uint, void> Load()
    {
        string? library = OperatingSystem.IsLinux() ? "libGL.so.1"
            : OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : null;
        if (library == null || !NativeLibrary.TryLoad(library, out var handle)) return null;
        return NativeLibrary.TryGetExport(handle, "glClear", out var clear) ? (delegate* unmanaged<uint, void>)clear : null;
    }
}
