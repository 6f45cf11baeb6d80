/*
 * Paints the interface each frame and can report beforehand what that painting would look like, so
 * a caller may redraw only the parts that changed. Look walks the visible widgets, hands a
 * ChangedArea one hash and one box for each, and remembers the list, the hovered widget and the
 * boxes. Draw with a clip reuses that memory to skip widgets outside the clip; without a clip it
 * lists and draws everything afresh. The two walks must agree: whatever a Draw method starts to
 * depend on has to enter the hash in Look, and whatever it paints has to stay inside the box given
 * there.
 */
using System.Numerics;
using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;
using PImage = Spinworks.Platform.Image;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>Draws the visible widgets in the UI's order, each mapped from layout pixels into the window.</summary>
public sealed class WidgetRenderer(TextPainter text) : IDisposable
{
    /// <summary>
    /// Remembers since when the mouse has rested on a widget, so Look and Draw must share this one
    /// instance to agree on whether the tooltip is up.
    /// </summary>
    private readonly TooltipPainter _tooltips = new(text);
    private readonly VisibleWidgetList _visible = new();
    /// <summary>
    /// Gathers the rounded boxes that Rounded hands over; End or ForRaylib has to come before
    /// anything else is drawn on top of them.
    /// </summary>
    private readonly FlatShapes _flat = new();
    // Where each visible widget reaches, as the last look found, in the list's order.
    private readonly List<ScreenRect> _looked = [];
    /// <summary>
    /// Null until the first Look; a clipped Draw before that lists the widgets itself and culls
    /// nothing. The list belongs to _visible and holds only until its next For call.
    /// </summary>
    private IReadOnlyList<Widget>? _lookedWidgets;
    private Widget? _lookedHovered;

    private static readonly RColor FieldBack = new(246, 247, 250, 255);
    private static readonly RColor FieldText = new(30, 34, 44, 255);
    private static readonly RColor Placeholder = new(140, 146, 160, 255);
    private static readonly RColor Track = new(40, 46, 60, 220);

    /// <summary>Draws the widgets; inside <paramref name="clip"/>, only those that reach into it, as the <see cref="Look"/> just before found.</summary>
    public void Draw(Engine engine, LayoutScaler scaler, PixelBox? clip = null)
    {
        var input = engine.Input;
        // The parts of one frame come after one look, which listed the widgets already.
        var widgets = clip != null && _lookedWidgets != null ? _lookedWidgets : _visible.For(engine);
        // Taken from the last look when clipped, so a pointer that moves between two parts of one
        // frame cannot highlight different buttons in them.
        var hovered = clip != null && _lookedWidgets != null ? _lookedHovered : UiSystem.HitTest(input.PointerPosition, widgets);
        // _looked is matched to the widgets by index alone, so boxes are used only when the counts
        // agree; otherwise every widget is drawn.
        bool cull = clip != null && _looked.Count == widgets.Count;
        for (int i = 0; i < widgets.Count; i++)
        {
            if (cull && !ChangedArea.Reaches(_looked[i], clip!.Value)) continue;
            var widget = widgets[i];
            var r = WindowRect(widget, scaler);
            // Skipped before the batching below, so an empty widget does not break up a run of
            // shapes or texts.
            if (r.Width <= 0 || r.Height <= 0) continue;
            // Shapes in a row go to the GL together, and so do texts in a row: each waits for the other before it.
            if (widget is Label)
            {
                _flat.End();
                text.Hold();
            }
            else text.Release();
            switch (widget)
            {
                case PImage image: DrawImage(image, r, scaler.Scale); break;
                case Button button: DrawButton(button, r, scaler.Scale, button == hovered, input.PointerHeld); break;
                case Label label:
                    text.Draw(label, label.DisplayText, rich: true, label.bold, label.fontSize * scaler.Scale, r, label.alignment, label.color);
                    break;
                case Slider slider: DrawSlider(slider, r); break;
                case Toggle toggle: DrawToggle(toggle, r, scaler.Scale); break;
                case InputField field: DrawField(field, r, scaler.Scale); break;
            }
        }
        // The last widget may have left either shapes or texts waiting; both are finished here so
        // that the tooltip lands on top of them.
        _flat.End();
        text.Release();
        _tooltips.Draw(engine, scaler, hovered);
    }

    /// <summary>Lists in <paramref name="area"/> each visible widget as <see cref="Draw"/> would draw it now, then the tooltip.</summary>
    public void Look(Engine engine, LayoutScaler scaler, ChangedArea area)
    {
        var input = engine.Input;
        var widgets = _visible.For(engine);
        var hovered = UiSystem.HitTest(input.PointerPosition, widgets);
        (_lookedWidgets, _lookedHovered) = (widgets, hovered);
        _looked.Clear();
        for (int i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            var r = WindowRect(widget, scaler);
            if (r.Width <= 0 || r.Height <= 0)
            {
                // A widget that draws nothing still gets an entry, which keeps _looked in step
                // with the widget list by index.
                Add(0, default);
                continue;
            }
            // HashCode is seeded anew in each process, so looks can be compared within one run
            // only.
            var look = new HashCode();
            look.Add(widget.GetType());
            look.Add(r);
            var box = r;
            bool fills = false;
            switch (widget)
            {
                case PImage image:
                    look.Add(image.color);
                    look.Add(image.cornerRadius);
                    look.Add(image.filled);
                    look.Add(image.fillDirection);
                    if (!image.filled) break;
                    // A bar drawn as far as it is filled: a fill that moves changes it near its end only.
                    box = Filled(image, r);
                    fills = image.fillDirection == FillDirection.Horizontal;
                    // A horizontal fill leaves its amount out of the hash and shows it by the
                    // box's width alone, flagged with fillsFromLeft. Any other fill hashes the
                    // amount, so a change counts for the whole box.
                    if (!fills) look.Add(image.fillAmount);
                    break;
                case Button button:
                    look.Add(button.interactable);
                    look.Add(button.color);
                    look.Add(button.disabledColor);
                    look.Add(button.cornerRadius);
                    look.Add(button == hovered);
                    look.Add(button == hovered && input.PointerHeld);
                    // The lip shows below the face.
                    box = r with { Height = r.Height + MathF.Max(2f, 4f * scaler.Scale) };
                    break;
                case Label label:
                    string shown = label.DisplayText;
                    float size = label.fontSize * scaler.Scale;
                    look.Add(shown);
                    look.Add(label.bold);
                    look.Add(size);
                    look.Add(label.alignment);
                    look.Add(label.color);
                    // Asked of the text painter with the same text, size and alignment as in Draw,
                    // so the box follows the laid-out text instead of the widget's rectangle.
                    box = text.Bounds(label, shown, rich: true, label.bold, size, r, label.alignment);
                    break;
                case Slider slider:
                    look.Add(slider.normalizedValue);
                    look.Add(slider.color);
                    look.Add(slider.interactable);
                    // The knob stands over either end of the track, its shadow a little lower.
                    box = Grown(r, r.Height * 0.45f + 3f);
                    break;
                case Toggle toggle:
                    look.Add(toggle.isOn);
                    look.Add(toggle.color);
                    look.Add(toggle.interactable);
                    // Outlines are drawn outward from the box.
                    box = Grown(r, 2f + 3f * scaler.Scale);
                    break;
                case InputField field:
                    look.Add(field.DisplayText);
                    look.Add(field.placeholder);
                    look.Add(field.interactable);
                    look.Add(field.isFocused);
                    // The caret blinks twice a second.
                    look.Add(field.isFocused && (int)(GetTime() * 2) % 2 == 0);
                    box = Grown(r, 2f + 3f * scaler.Scale);
                    break;
                default:
                    Add(0, default);
                    continue;
            }
            Add(look.ToHashCode(), box, fills);
        }
        _tooltips.Look(engine, scaler, hovered, area);

        // Feeds the area and _looked together; each pass of the loop must call it exactly once.
        void Add(int look, ScreenRect box, bool fillsFromLeft = false)
        {
            area.Add(look, box, fillsFromLeft);
            _looked.Add(box);
        }
    }

    /// <summary>
    /// The text painter is handed in and stays the caller's to dispose of.
    /// </summary>
    public void Dispose() => _flat.Dispose();

    // A modal's backdrop dims the bars beside the layout too.
    private static ScreenRect WindowRect(Widget widget, LayoutScaler scaler) =>
        widget is PImage && widget.GetComponent<Modal>() != null
            ? new ScreenRect(0, 0, GetScreenWidth(), GetScreenHeight())
            : scaler.ToWindow(widget.Rect);

    private static ScreenRect Grown(ScreenRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private void DrawImage(PImage image, ScreenRect r, float scale)
    {
        if (image.color.a <= 0) return;
        if (image.filled)
        {
            if (image.fillAmount <= 0) return;
            r = Filled(image, r);
        }
        Rounded(r, image.cornerRadius * scale, image.color.ToRaylib());
    }

    /// <summary>
    /// Horizontal fills keep the left edge, others the bottom edge: Y 100, height 40 and amount
    /// 0.25 give Y 130 and height 10, still ending at 140. The floor at 0 matters to Look, which
    /// calls this without DrawImage's check for an empty fill.
    /// </summary>
    private static ScreenRect Filled(PImage image, ScreenRect r) => image.fillDirection == FillDirection.Horizontal
        ? r with { Width = r.Width * MathF.Max(0, image.fillAmount) }
        : r with { Y = r.Y + r.Height * (1 - image.fillAmount), Height = r.Height * MathF.Max(0, image.fillAmount) };

    private void DrawButton(Button button, ScreenRect r, float scale, bool hovered, bool held)
    {
        var face = (button.interactable ? button.color : button.disabledColor).ToRaylib();
        if (face.A == 0) return;
        bool pressed = button.interactable && hovered && held;
        if (button.interactable && hovered) face = face.Shade(pressed ? -0.15f : 0.08f);
        float radius = button.cornerRadius * scale;
        // A darker lip under the face; a pressed button sinks onto it.
        float lip = MathF.Max(2f, 4f * scale);
        // Drawn first so the face covers all but its lower edge. At scale 1 the lip is 4 pixels
        // and a pressed face drops by 2, leaving 2 in sight. Look extends the button's box by the
        // same lip, so change both together.
        Rounded(r with { Y = r.Y + lip }, radius, face.Shade(-0.35f));
        Rounded(pressed ? r with { Y = r.Y + lip / 2 } : r, radius, face);
    }

    private void DrawSlider(Slider slider, ScreenRect r)
    {
        float trackHeight = MathF.Max(4f, r.Height * 0.28f);
        var track = new ScreenRect(r.X, r.Y + (r.Height - trackHeight) / 2, r.Width, trackHeight);
        Rounded(track, trackHeight / 2, Track);
        float t = Math.Clamp(slider.normalizedValue, 0f, 1f);
        var fill = slider.color.ToRaylib();
        if (!slider.interactable) fill = fill.Shade(-0.4f);
        if (t > 0) Rounded(track with { Width = track.Width * t }, trackHeight / 2, fill);
        var knob = new Vector2(r.X + r.Width * t, r.Y + r.Height / 2);
        // For a height of 40 the track is 11.2 and the knob 17.92; for a height of 10 the track
        // stops at its minimum of 4 and the first term wins with 4.5. The radius thus never passes
        // 0.45 of the height, which Look's box relies on.
        float knobRadius = MathF.Min(r.Height * 0.45f, trackHeight * 1.6f);
        _flat.ForRaylib();
        DrawCircleV(knob + new Vector2(0, 2), knobRadius, new RColor(0, 0, 0, 70));
        DrawCircleV(knob, knobRadius, RColor.RayWhite);
    }

    private void DrawToggle(Toggle toggle, ScreenRect r, float scale)
    {
        float side = MathF.Min(r.Width, r.Height);
        var box = new ScreenRect(r.X, r.Y + (r.Height - side) / 2, side, side);
        var accent = toggle.color.ToRaylib();
        if (!toggle.interactable) accent = accent.Shade(-0.4f);
        if (toggle.isOn)
        {
            Rounded(box, side * 0.2f, accent);
            // A check mark in two strokes, sized to the box.
            float w = MathF.Max(2f, side * 0.12f);
            var a = new Vector2(box.X + side * 0.24f, box.Y + side * 0.52f);
            var b = new Vector2(box.X + side * 0.43f, box.Y + side * 0.72f);
            var c = new Vector2(box.X + side * 0.78f, box.Y + side * 0.3f);
            _flat.ForRaylib();
            DrawLineEx(a, b, w, RColor.RayWhite);
            DrawLineEx(b, c, w, RColor.RayWhite);
            // Fills the notch where the two strokes meet.
            DrawCircleV(b, w / 2, RColor.RayWhite);
        }
        else
        {
            Rounded(box, side * 0.2f, Track);
            _flat.ForRaylib();
            // The 0.4 is the filled box's corner of 0.2 × side in raylib's terms (see Roundness),
            // so outline and fill share one curve.
            DrawRectangleRoundedLinesEx(ToRectangle(box), 0.4f, 8, MathF.Max(1.5f, 2f * scale), accent);
        }
    }

    private void DrawField(InputField field, ScreenRect r, float scale)
    {
        Rounded(r, 8 * scale, field.interactable ? FieldBack : FieldBack.Shade(-0.25f));
        var border = field.isFocused ? new RColor(60, 140, 240, 255) : new RColor(170, 176, 190, 255);
        _flat.ForRaylib();
        DrawRectangleRoundedLinesEx(ToRectangle(r), Roundness(r, 8 * scale), 8, MathF.Max(1f, (field.isFocused ? 2.5f : 1.5f) * scale), border);
        // Sends the background on before the text, which is drawn directly and must come over it.
        _flat.End();

        float size = r.Height * 0.5f, pad = 10 * scale;
        string shown = field.DisplayText;
        bool empty = shown.Length == 0;
        string line = empty ? field.placeholder : shown;
        var font = text.Fonts.Get(false, size);
        float spacing = text.Fonts.Spacing(size);
        float width = text.Fonts.Measure(line, false, size);
        // A long entry scrolls so its end, where the caret is, stays in view.
        float x = r.X + pad - MathF.Max(0, width - (r.Width - 2 * pad));
        float y = MathF.Round(r.Y + (r.Height - size) / 2);
        // Cuts at half the pad, not the whole, so the caret just past the end of a scrolled text
        // still shows.
        FrameClip.Within(new PixelBox((int)(r.X + pad / 2), (int)r.Y, (int)(r.Width - pad), (int)r.Height));
        if (line.Length > 0) DrawTextEx(font, line, new Vector2(MathF.Round(x), y), size, spacing, empty ? Placeholder : FieldText);
        // On for half a second, off for the next: 3.2 s gives 6 and shows it, 3.6 s gives 7 and
        // hides it. Look hashes the same expression, so each switch counts as a change.
        if (field.isFocused && (int)(GetTime() * 2) % 2 == 0)
        {
            // In an empty field the caret stands at the start, whatever the placeholder's width.
            float caretX = MathF.Round(empty ? r.X + pad : x + width + 1);
            DrawRectangleRec(new Rectangle(caretX, y, MathF.Max(1.5f, 2 * scale), size), FieldText);
        }
        FrameClip.Restore();
    }

    private void Rounded(ScreenRect r, float radius, RColor color) => _flat.Rounded(ToRectangle(r), Roundness(r, radius), color);

    // raylib takes corner size as a share of the shorter side's half.
    private static float Roundness(ScreenRect r, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    private static Rectangle ToRectangle(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);
}
