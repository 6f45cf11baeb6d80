using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// Maps the 540 × 960 layout into a window: scaled uniformly to fit, centred, with bars on the long side.
/// </summary>
public readonly record struct LayoutScaler(float Scale, Vector2 Offset)
{
    public static LayoutScaler ForWindow(int windowWidth, int windowHeight)
    {
        float w = Math.Max(windowWidth, 1), h = Math.Max(windowHeight, 1);
        float scale = Math.Min(w / Widget.LayoutWidth, h / Widget.LayoutHeight);
        var offset = new Vector2((w - Widget.LayoutWidth * scale) / 2f, (h - Widget.LayoutHeight * scale) / 2f);
        return new LayoutScaler(scale, offset);
    }

    public Vector2 ToWindow(Vector2 layout) => Offset + layout * Scale;

    /// <summary>A window pixel in layout pixels; points in the bars fall outside 0..540 × 0..960.</summary>
    public Vector2 ToLayout(Vector2 window) => (window - Offset) / Scale;

    public ScreenRect ToWindow(ScreenRect r)
    {
        var p = ToWindow(new Vector2(r.X, r.Y));
        return new ScreenRect(p.X, p.Y, r.Width * Scale, r.Height * Scale);
    }

    /// <summary>
    /// The vertical field of view for the whole window that shows <paramref name="layoutFovDegrees"/> across
    /// the layout's height, so the world lines up with the HUD whatever the window's shape.
    /// </summary>
    public float WindowFieldOfView(float layoutFovDegrees, int windowHeight)
    {
        float layoutHeight = Widget.LayoutHeight * Scale;
        double half = Math.Clamp(layoutFovDegrees, 1f, 179f) * Math.PI / 360.0;
        double widened = Math.Atan(Math.Tan(half) * Math.Max(windowHeight, 1) / layoutHeight);
        return (float)(widened * 360.0 / Math.PI);
    }

    /// <summary>The layout's own area in the window.</summary>
    public ScreenRect LayoutArea => ToWindow(new ScreenRect(0, 0, Widget.LayoutWidth, Widget.LayoutHeight));
}
