using System.Numerics;
using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// Puts the window back where the player left it (size, position, maximised) and remembers it at the end. A position
/// no monitor shows any more is ignored: the window opens at its natural size where the system puts it.
/// </summary>
public sealed class WindowGeometry
{
    private WindowPlacement? _normal;

    /// <summary>Applies the remembered placement, or the natural size for the UI scale and the screen's DPI.</summary>
    public void Restore(Preferences p)
    {
        if (p.Window is { } saved && WindowPlacementRules.IsShown(saved, Monitors()))
        {
            SetWindowSize(saved.Width, saved.Height);
            SetWindowPosition(saved.X, saved.Y);
            if (saved.Maximized) MaximizeWindow();
            _normal = saved with { Maximized = false };
            return;
        }
        ApplyUiScale(p.UiScale);
    }

    /// <summary>Resizes the window to the natural size of <paramref name="uiScale"/> (the player changed it).</summary>
    public static void ApplyUiScale(float uiScale)
    {
        int monitor = GetCurrentMonitor();
        var dpi = GetWindowScaleDPI();
        var (w, h) = WindowPlacementRules.NaturalSize(uiScale, dpi.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        SetWindowSize(w, h);
    }

    /// <summary>Called every frame: notes the window's placement while it is neither maximised nor fullscreen.</summary>
    public void Track()
    {
        if (IsWindowMaximized() || IsWindowFullscreen() || IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        Vector2 at = GetWindowPosition();
        _normal = new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    /// <summary>The placement to remember: the last normal one, and whether the window is maximised now.</summary>
    public WindowPlacement? Capture()
    {
        Track();
        return _normal is { } normal ? normal with { Maximized = IsWindowMaximized() } : null;
    }

    private static List<ScreenRect> Monitors()
    {
        var list = new List<ScreenRect>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            list.Add(new ScreenRect(at.X, at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return list;
    }
}
