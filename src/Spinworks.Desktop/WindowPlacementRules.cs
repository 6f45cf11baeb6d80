using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>Where a remembered window may go again, given the monitors there are now (screen pixels).</summary>
public static class WindowPlacementRules
{
    /// <summary>How much of the window's top edge a monitor must show for the player to grab and move it.</summary>
    public const int GrabPixels = 48;

    /// <summary>True when some monitor shows enough of the window's top strip (its title bar) to grab it.</summary>
    public static bool IsShown(WindowPlacement window, IReadOnlyList<ScreenRect> monitors)
    {
        foreach (var m in monitors)
        {
            float left = Math.Max(window.X, m.X), right = Math.Min(window.X + window.Width, m.X + m.Width);
            bool topInside = window.Y >= m.Y && window.Y + GrabPixels / 2 <= m.Y + m.Height;
            if (topInside && right - left >= GrabPixels) return true;
        }
        return false;
    }

    /// <summary>The natural window size for a UI scale and the screen's DPI scale, shrunk (keeping its shape) to fit the monitor.</summary>
    public static (int Width, int Height) NaturalSize(float uiScale, float dpiScale, int monitorWidth, int monitorHeight)
    {
        // Room for a title bar and a panel.
        const int Room = 64;
        float scale = uiScale * Math.Max(dpiScale, 1f);
        if (monitorHeight > Room) scale = Math.Min(scale, (monitorHeight - Room) / Widget.LayoutHeight);
        if (monitorWidth > 0) scale = Math.Min(scale, monitorWidth / Widget.LayoutWidth);
        int w = Math.Max((int)(Widget.LayoutWidth * scale), WindowPlacement.MinWidth);
        int h = Math.Max((int)(Widget.LayoutHeight * scale), WindowPlacement.MinHeight);
        return (w, h);
    }
}
