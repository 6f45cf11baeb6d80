using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>Applies the player's frame rates, fullscreen and UI scale to the window as soon as they change.</summary>
public sealed class DisplayPreferences
{
    private int _version = -1;
    private float _uiScale = float.NaN;

    /// <summary>The frame cap in force: the display's refresh rate for "display" (60 where it cannot be told).</summary>
    public static int ActiveFps(Preferences p)
    {
        if (p.FrameCap != 0) return p.FrameCap;
        int hz = GetMonitorRefreshRate(GetCurrentMonitor());
        return hz > 0 ? hz : 60;
    }

    public void Apply(PreferenceFile file, FrameLoop loop)
    {
        var p = file.Current;
        loop.TargetFps = ActiveFps(p);
        loop.BackgroundFps = p.BackgroundFps;
        if (_version == file.Version) return;
        _version = file.Version;

        // Fullscreen covers the monitor without changing its mode, so leaving it puts the desktop back as it was.
        if (p.Fullscreen != IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        if (!float.IsNaN(_uiScale) && p.UiScale != _uiScale && !p.Fullscreen) WindowGeometry.ApplyUiScale(p.UiScale);
        _uiScale = p.UiScale;
    }
}
