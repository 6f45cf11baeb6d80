using System.Numerics;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Small helpers that make the HUD's widgets the same way everywhere.</summary>
public static class HudBuilder
{
    public static readonly Color Ink = new(0.1f, 0.12f, 0.16f);
    public static readonly Color Panel = new(1f, 1f, 1f);

    public static Image Image(Engine engine, string name, Transform parent, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = engine.CreateObject(name, parent).AddComponent(new Image { color = color });
        image.Place(anchor, offset, size);
        return image;
    }

    public static Label Label(Engine engine, string name, Transform parent, string text, float fontSize, Vector2 anchor, Vector2 offset, Vector2 size,
        Color? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = engine.CreateObject(name, parent).AddComponent(new Label { text = text, fontSize = fontSize, color = color ?? Color.White, bold = bold, alignment = align });
        label.Place(anchor, offset, size);
        return label;
    }

    /// <summary>A button with a caption on top and a child label "Price" below it.</summary>
    public static Button PriceButton(Engine engine, string name, Transform parent, string caption, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        // Off until the economy's first frame turns on what the money covers: its price tables are read at its start.
        var button = engine.CreateObject(name, parent).AddComponent(new Button { color = color, interactable = false });
        button.Place(anchor, offset, size);
        var top = engine.CreateObject("Caption", button.transform).AddComponent(new Label { text = caption, fontSize = 17, bold = true });
        top.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(size.X - 8, size.Y * 0.4f));
        var price = engine.CreateObject("Price", button.transform).AddComponent(new Label { text = "", suffix = CurrencyStyle.PlainSign, fontSize = 22, bold = true });
        price.Place(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(size.X - 8, size.Y * 0.45f));
        return button;
    }
}
