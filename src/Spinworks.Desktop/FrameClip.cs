using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The part of the window a frame redraws, when it redraws only a part: everything drawn meanwhile is clipped to
/// it, a widget's own clip included, and nothing drawn into an offscreen picture is.
/// </summary>
internal static class FrameClip
{
    private static PixelBox? _clip;

    public static void Begin(PixelBox clip)
    {
        _clip = clip;
        Apply(clip);
    }

    public static void End()
    {
        _clip = null;
        GlWork.Flush();
        EndScissorMode();
    }

    /// <summary>Clips what is drawn next to <paramref name="box"/> too, until <see cref="Restore"/>.</summary>
    public static void Within(PixelBox box) => Apply(_clip is { } clip ? box.Within(clip) : box);

    public static void Restore()
    {
        if (_clip is { } clip) Apply(clip);
        else
        {
            GlWork.Flush();
            EndScissorMode();
        }
    }

    /// <summary>Drawing goes offscreen: the frame's clip is the window's, not the picture's.</summary>
    public static void Suspend()
    {
        if (_clip is null) return;
        GlWork.Flush();
        Rlgl.DisableScissorTest();
    }

    public static void Resume()
    {
        if (_clip is { } clip) Apply(clip);
    }

    private static void Apply(PixelBox box)
    {
        GlWork.Flush();
        BeginScissorMode(box.X, box.Y, box.Width, box.Height);
    }
}
