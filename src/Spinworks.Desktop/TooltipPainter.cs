using System.Numerics;
using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// Draws the tooltip of the widget under the mouse once the mouse has rested on it for
/// <see cref="Tooltip.DelaySeconds"/>: a dark box with light text beside the pointer, kept inside the window.
/// </summary>
public sealed class TooltipPainter(TextPainter text)
{
    public static readonly Platform.Color Back = new(0.07f, 0.08f, 0.11f);
    public static readonly Platform.Color Ink = new(0.96f, 0.97f, 0.99f);
    private const float FontSize = 16f, Width = 320f, Padding = 8f;

    private readonly object _owner = new();
    private Tooltip? _resting;
    private double _since;

    public void Draw(Engine engine, LayoutScaler scaler, Widget? hovered)
    {
        if (!Shown(engine, scaler, hovered, out string shown, out var box, out float size, out float pad)) return;
        DrawRectangleRounded(new Rectangle(box.X, box.Y, box.Width, box.Height), 0.25f, 8, Back.ToRaylib());
        text.Draw(_owner, shown, rich: false, bold: false, size, box with { X = box.X + pad, Width = box.Width - 2 * pad }, TextAlign.Center, Ink);
    }

    /// <summary>Lists the tooltip in <paramref name="area"/>: its text and box while shown, an empty piece while not.</summary>
    public void Look(Engine engine, LayoutScaler scaler, Widget? hovered, ChangedArea area)
    {
        if (Shown(engine, scaler, hovered, out string shown, out var box, out _, out _)) area.Add(HashCode.Combine(shown, box), box);
        else area.Add(0, default);
    }

    private bool Shown(Engine engine, LayoutScaler scaler, Widget? hovered, out string shown, out ScreenRect box, out float size, out float pad)
    {
        var tip = hovered?.GetComponentInParent<Tooltip>();
        double now = GetTime();
        if (tip != _resting)
        {
            _resting = tip;
            _since = now;
        }
        size = FontSize * scaler.Scale;
        pad = Padding * scaler.Scale;
        box = default;
        shown = "";
        // A described tip works its text out: only once it is to be shown.
        if (tip is null || now - _since < Tooltip.DelaySeconds) return false;
        shown = tip.Text;
        if (shown.Length == 0) return false;

        float width = Width * scaler.Scale;
        var layout = text.LayoutFor(_owner, shown, rich: false, bold: false, size, width, 1000);
        float w = layout.Lines.Max(l => l.Width) + 2 * pad, h = layout.Height + 2 * pad;
        var pointer = scaler.ToWindow(engine.Input.PointerPosition);
        // Above the pointer, so the finger or cursor does not hide it; inside the window at the edges.
        float x = Math.Clamp(pointer.X - w / 2, 0, Math.Max(0, GetScreenWidth() - w));
        float y = pointer.Y - h - 18 * scaler.Scale;
        if (y < 0) y = pointer.Y + 24 * scaler.Scale;
        box = new ScreenRect(x, y, w, h);
        return true;
    }
}
