using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Small helpers that make the HUD's widgets the same way everywhere.</summary>
public static class HudBuilder
{
    public static readonly Color Ink = new(0.1f, 0.12f, 0.16f);
    public static readonly Color Panel = new(1f, 1f, 1f);

    /// <summary>A button with a caption on top and a child label "Price" below it.</summary>
    public static Button PriceButton(Engine engine, string name, Transform parent, WidgetPlacement at, string caption, Color color)
    {
        // Off until the economy's first frame turns on what the money covers: its price tables are read at its start.
        var button = engine.CreateObject(name, parent).AddComponent(new Button { color = color, interactable = false });
        button.Place(at);
        var top = engine.CreateObject("Caption", button.transform).AddComponent(new Label { text = caption, fontSize = 17, bold = true });
        top.Place(WidgetPlacement.At(0.5f, 0.3f).Sized(at.Size.X - 8, at.Size.Y * 0.4f));
        var price = engine.CreateObject("Price", button.transform).AddComponent(new Label { text = "", suffix = CurrencyStyle.PlainSign, fontSize = 22, bold = true });
        price.Place(WidgetPlacement.At(0.5f, 0.72f).Sized(at.Size.X - 8, at.Size.Y * 0.45f));
        return button;
    }
}
