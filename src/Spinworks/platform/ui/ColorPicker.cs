
/*
 * Builds a modal-looking panel in Open and keeps one colour in step with its sliders. Moving a
 * slider runs Changed, which reads the sliders again, stores the new colour, repaints the preview
 * and tells the change listener. Done goes through Select, which hands over the stored colour and
 * then closes; Close on its own destroys the root object without calling the selection listener.
 * ToHsv sets the sliders' starting positions and FromHsv turns them back into a colour.
 */
namespace Spinworks.Platform;

/// <summary>
/// A small colour picker over everything else: hue, saturation and value sliders (and alpha when asked) with a
/// preview. Each change goes to <c>onChanged</c>; "Done" hands the colour to <c>onSelected</c> and closes.
/// </summary>
public sealed class ColorPicker : Component
{
    public const int SortingOrder = 760;

    /// <summary>Rows hang from the middle of the panel's top edge.</summary>
    private static readonly WidgetPlacement RowStart = WidgetPlacement.At(0.5f, 0);

    private Slider _hue = null!, _saturation = null!, _value = null!;
    /// <summary>
    /// Null when the picker is opened without alpha; Changed then carries the starting alpha
    /// through unchanged.
    /// </summary>
    private Slider? _alpha;
    private Image _preview = null!;
    private Action<Color>? _onChanged, _onSelected;

    public Color color { get; private set; }

    public static ColorPicker Open(Engine engine, Color start, string title, Action<Color>? onChanged, Action<Color>? onSelected, bool withAlpha)
    {
        var root = engine.CreateObject("ColorPicker");
        // Being on the root, this order applies to the whole picker, and the stretched shade takes
        // presses that miss the panel's controls. The buttons and sliders still win over it, since
        // children come later in drawing order.
        var shade = root.AddComponent(new Image { color = new Color(0, 0, 0, 0.45f), sortingOrder = SortingOrder, raycastTarget = true });
        shade.Stretch();
        var picker = root.AddComponent(new ColorPicker { color = start, _onChanged = onChanged, _onSelected = onSelected });

        var panel = engine.CreateObject("Panel", root.transform).AddComponent(new Image { color = new Color(0.13f, 0.15f, 0.2f), cornerRadius = 14 });
        panel.Place(WidgetPlacement.Centre.Sized(420, withAlpha ? 330 : 280));
        WidgetBuilder.Label(engine, "Title", panel.transform, RowStart.By(0, 24).Sized(360, 30), title, 22, bold: true);
        picker._preview = engine.CreateObject("Preview", panel.transform).AddComponent(new Image { color = start, cornerRadius = 10 });
        picker._preview.Place(RowStart.By(0, 70).Sized(360, 40));

        // Row sets these starting values silently, so Changed cannot run while later slider fields
        // are still null. Until a slider moves, the colour stays exactly as passed in, with no
        // rounding through HSV.
        var (h, s, v) = ToHsv(start);
        picker._hue = picker.Row(engine, panel.transform, "Hue", 120, h);
        picker._saturation = picker.Row(engine, panel.transform, "Saturation", 160, s);
        picker._value = picker.Row(engine, panel.transform, "Value", 200, v);
        if (withAlpha) picker._alpha = picker.Row(engine, panel.transform, "Alpha", 240, start.a);

        var done = engine.CreateObject("Done", panel.transform).AddComponent(new Button { color = new Color(0.2f, 0.6f, 0.35f) });
        done.Place(WidgetPlacement.At(0.5f, 1).By(-70, -30).Sized(120, 40));
        WidgetBuilder.Label(engine, "Caption", done.transform, WidgetPlacement.Centre.Sized(360, 30), "Done", 18, bold: true);
        done.onClick.Add(picker.Select);
        var close = engine.CreateObject("Close", panel.transform).AddComponent(new Button { color = new Color(0.45f, 0.47f, 0.52f) });
        close.Place(WidgetPlacement.At(0.5f, 1).By(70, -30).Sized(120, 40));
        WidgetBuilder.Label(engine, "Caption", close.transform, WidgetPlacement.Centre.Sized(360, 30), "Close", 18, bold: true);
        close.onClick.Add(picker.Close);
        return picker;
    }

    public void Close()
    {
        // Makes a second call harmless, as when the selection listener has already closed the
        // picker before Select does.
        if (!IsDestroyed && !gameObject.IsDestroyed) Destroy(gameObject);
    }

    private void Select()
    {
        _onSelected?.Invoke(color);
        Close();
    }

    private Slider Row(Engine engine, Transform panel, string caption, float y, float start)
    {
        WidgetBuilder.Label(engine, caption + "Label", panel, RowStart.By(-140, y).Sized(100, 30), caption, 16, align: TextAlign.Left);
        var slider = engine.CreateObject(caption + "Slider", panel).AddComponent(new Slider { minValue = 0, maxValue = 1 });
        slider.Place(RowStart.By(50, y).Sized(260, 28));
        slider.SetValueWithoutNotify(start);
        // The slider's own value is dropped because a colour needs all the sliders together.
        slider.onValueChanged.Add(_ => Changed());
        return slider;
    }

    private void Changed()
    {
        var c = FromHsv(_hue.value, _saturation.value, _value.value);
        color = c with { a = _alpha?.value ?? color.a };
        // Shown opaque, so the chosen colour can still be seen at alpha 0.
        _preview.color = color with { a = 1 };
        _onChanged?.Invoke(color);
    }

    /// <summary>Hue, saturation and value, each in [0, 1].</summary>
    public static (float H, float S, float V) ToHsv(Color c)
    {
        // For (0.2, 0.6, 0.35), max is 0.6 and d is 0.4; green leads, so h is 0.15 / 0.4 + 2 =
        // 2.375, then about 0.396 after the division by 6. Saturation is about 0.667 and value
        // 0.6. Greys have d = 0 and get hue 0 rather than a division by zero.
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b)), d = max - min;
        float h = d == 0 ? 0 : max == c.r ? (c.g - c.b) / d % 6 : max == c.g ? (c.b - c.r) / d + 2 : (c.r - c.g) / d + 4;
        h /= 6;
        // Reds with more blue than green come out negative: (1, 0, 0.5) gives about -0.083, which
        // wraps to 0.917.
        if (h < 0) h += 1;
        return (h, max == 0 ? 0 : d / max, max);
    }

    public static Color FromHsv(float h, float s, float v)
    {
        // Wraps any finite hue into one turn, so 1 gives the same red as 0, and -0.25 becomes
        // 0.75, sector 4.5.
        float sector = (h % 1f + 1f) % 1f * 6f;
        int i = (int)MathF.Floor(sector) % 6;
        float f = sector - MathF.Floor(sector);
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
