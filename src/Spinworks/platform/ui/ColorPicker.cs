using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// A small colour picker over everything else: hue, saturation and value sliders (and alpha when asked) with a
/// preview. Each change goes to <c>onChanged</c>; "Done" hands the colour to <c>onSelected</c> and closes.
/// </summary>
public sealed class ColorPicker : Component
{
    public const int SortingOrder = 760;

    private Slider _hue = null!, _saturation = null!, _value = null!;
    private Slider? _alpha;
    private Image _preview = null!;
    private Action<Color>? _onChanged, _onSelected;

    public Color color { get; private set; }

    public static ColorPicker Open(Engine engine, Color start, string title, Action<Color>? onChanged, Action<Color>? onSelected, bool withAlpha)
    {
        var root = engine.CreateObject("ColorPicker");
        var shade = root.AddComponent(new Image { color = new Color(0, 0, 0, 0.45f), sortingOrder = SortingOrder, raycastTarget = true });
        shade.Stretch();
        var picker = root.AddComponent(new ColorPicker { color = start, _onChanged = onChanged, _onSelected = onSelected });

        var panel = engine.CreateObject("Panel", root.transform).AddComponent(new Image { color = new Color(0.13f, 0.15f, 0.2f), cornerRadius = 14 });
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, withAlpha ? 330 : 280));
        Text(engine, "Title", panel.transform, title, new Vector2(0, 24), 22, bold: true);
        picker._preview = engine.CreateObject("Preview", panel.transform).AddComponent(new Image { color = start, cornerRadius = 10 });
        picker._preview.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(360, 40));

        var (h, s, v) = ToHsv(start);
        picker._hue = picker.Row(engine, panel.transform, "Hue", 120, h);
        picker._saturation = picker.Row(engine, panel.transform, "Saturation", 160, s);
        picker._value = picker.Row(engine, panel.transform, "Value", 200, v);
        if (withAlpha) picker._alpha = picker.Row(engine, panel.transform, "Alpha", 240, start.a);

        var done = engine.CreateObject("Done", panel.transform).AddComponent(new Button { color = new Color(0.2f, 0.6f, 0.35f) });
        done.Place(new Vector2(0.5f, 1), new Vector2(-70, -30), new Vector2(120, 40));
        Text(engine, "Caption", done.transform, "Done", Vector2.Zero, 18, bold: true, anchor: new Vector2(0.5f, 0.5f));
        done.onClick.Add(picker.Select);
        var close = engine.CreateObject("Close", panel.transform).AddComponent(new Button { color = new Color(0.45f, 0.47f, 0.52f) });
        close.Place(new Vector2(0.5f, 1), new Vector2(70, -30), new Vector2(120, 40));
        Text(engine, "Caption", close.transform, "Close", Vector2.Zero, 18, bold: true, anchor: new Vector2(0.5f, 0.5f));
        close.onClick.Add(picker.Close);
        return picker;
    }

    public void Close()
    {
        if (!IsDestroyed && !gameObject.IsDestroyed) Destroy(gameObject);
    }

    private void Select()
    {
        _onSelected?.Invoke(color);
        Close();
    }

    private Slider Row(Engine engine, Transform panel, string caption, float y, float start)
    {
        Text(engine, caption + "Label", panel, caption, new Vector2(-140, y), 16, anchor: new Vector2(0.5f, 0), width: 100, align: TextAlign.Left);
        var slider = engine.CreateObject(caption + "Slider", panel).AddComponent(new Slider { minValue = 0, maxValue = 1 });
        slider.Place(new Vector2(0.5f, 0), new Vector2(50, y), new Vector2(260, 28));
        slider.SetValueWithoutNotify(start);
        slider.onValueChanged.Add(_ => Changed());
        return slider;
    }

    private void Changed()
    {
        var c = FromHsv(_hue.value, _saturation.value, _value.value);
        color = c with { a = _alpha?.value ?? color.a };
        _preview.color = color with { a = 1 };
        _onChanged?.Invoke(color);
    }

    private static void Text(Engine engine, string name, Transform parent, string text, Vector2 offset, float size,
        bool bold = false, Vector2? anchor = null, float width = 360, TextAlign align = TextAlign.Center) =>
        engine.CreateObject(name, parent).AddComponent(new Label { text = text, fontSize = size, bold = bold, alignment = align })
            .Place(anchor ?? new Vector2(0.5f, 0), offset, new Vector2(width, 30));

    /// <summary>Hue, saturation and value, each in [0, 1].</summary>
    public static (float H, float S, float V) ToHsv(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b)), d = max - min;
        float h = d == 0 ? 0 : max == c.r ? (c.g - c.b) / d % 6 : max == c.g ? (c.b - c.r) / d + 2 : (c.r - c.g) / d + 4;
        h /= 6;
        if (h < 0) h += 1;
        return (h, max == 0 ? 0 : d / max, max);
    }

    public static Color FromHsv(float h, float s, float v)
    {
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
