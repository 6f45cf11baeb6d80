/*
 * Creates the tuning screens' widgets and places them from a shared anchor, the middle of the
 * parent's top edge. Callers begin with Menu, then pass the Panel transform it returns as the
 * parent for Text, Button, Field, Slider and Toggle. Those take x as the distance from the middle
 * and y as the widget's top edge, and convert y to the centre that placement needs. Handlers for
 * fields, sliders and toggles are added by the caller.
 */
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The tuning panel's widgets, made the same way everywhere: a dark operator look, rows placed from the top.</summary>
public static class TuningWidgets
{
    public static readonly Color Back = new(0.1f, 0.12f, 0.16f);
    public static readonly Color Primary = Color.FromHex("#1F6FA8");
    public static readonly Color Danger = Color.FromHex("#C0392B");
    public static readonly Color Neutral = Color.FromHex("#56607A");

    /// <summary>
    /// Shared start for the rows: half the parent's width across, zero down.
    /// </summary>
    private static readonly WidgetPlacement Top = WidgetPlacement.At(0.5f, 0);

    /// <summary>A full-screen shade that keeps presses off the game, with a panel of the given height in the middle.</summary>
    public static (GameObject Menu, Transform Panel) Menu(Engine engine, string name, Transform parent, string title, float height)
    {
        var shade = engine.CreateObject(name, parent).AddComponent(new Image { color = new Color(0, 0, 0, 0.5f), raycastTarget = true });
        shade.Stretch();
        var panel = engine.CreateObject("Panel", shade.transform).AddComponent(new Image { color = Back, cornerRadius = 16 });
        panel.Place(WidgetPlacement.Centre.Sized(500, height));
        // Runs from 18 to about 54 (26 * 1.4 = 36.4 high), so content should start below that.
        Text(engine, "Title", panel.transform, title, 0, 18, 26, bold: true);
        // Menu is the shade, so hiding it hides the panel inside as well; Panel is the parent for
        // content.
        return (shade.gameObject, panel.transform);
    }

    /// <summary>A label centred <paramref name="x"/> from the panel's middle, its top at <paramref name="y"/>.</summary>
    public static Label Text(Engine engine, string name, Transform parent, string text, float x, float y, float size = 18,
        float width = 460, bool bold = false, TextAlign align = TextAlign.Center, Color? color = null) =>
        WidgetBuilder.Label(engine, name, parent, Top.By(x, y + size * 0.7f).Sized(width, size * 1.4f), text, size, color, bold, align);

    public static Button Button(Engine engine, string name, Transform parent, string caption, float x, float y, float width, Color color, Action onClick)
    {
        var button = engine.CreateObject(name, parent).AddComponent(new Button { color = color, cornerRadius = 10 });
        // Adding 20, half the fixed height, turns the top edge into the centre: y = 130 covers 130
        // to 170.
        button.Place(Top.By(x, y + 20).Sized(width, 40));
        var label = engine.CreateObject("Caption", button.transform).AddComponent(new Label { text = caption, fontSize = 17, bold = true });
        label.Stretch();
        button.onClick.Add(onClick);
        return button;
    }

    public static InputField Field(Engine engine, string name, Transform parent, string placeholder, float x, float y, float width,
        ContentType type = ContentType.IntegerNumber)
    {
        // The limit of 12 is a default that callers may change afterwards, as the access-code
        // field does.
        var field = engine.CreateObject(name, parent).AddComponent(new InputField { placeholder = placeholder, contentType = type, characterLimit = 12 });
        field.Place(Top.By(x, y + 20).Sized(width, 40));
        return field;
    }

    /// <summary>
    /// Sets only the range; the starting value is left to the Slider or the caller.
    /// </summary>
    public static Slider Slider(Engine engine, string name, Transform parent, float y, float min, float max)
    {
        var slider = engine.CreateObject(name, parent).AddComponent(new Slider { minValue = min, maxValue = max });
        slider.Place(Top.By(0, y + 14).Sized(440, 28));
        return slider;
    }

    /// <summary>A check box with its caption to the right.</summary>
    public static Toggle Toggle(Engine engine, string name, Transform parent, string caption, float x, float y, float width)
    {
        var toggle = engine.CreateObject(name, parent).AddComponent(new Toggle());
        // Here x is the middle of a cell holding box and caption. For x = -115 and width = 220 the
        // box is centred at -209, spanning -225 to -193, and the caption spans -185 to -5.
        toggle.Place(Top.By(x - width / 2 + 16, y + 16).Sized(32, 32));
        // The caption belongs to the parent, not the toggle, so hiding the toggle alone leaves it
        // visible. The extra 4 brings its centre to y + 15.9, level with the box at y + 16.
        Text(engine, name + "Label", parent, caption, x + 20, y + 4, 17, width - 40, align: TextAlign.Left);
        return toggle;
    }
}
