using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Builds the widgets the simulated adverts are drawn with.</summary>
internal static class AdWidgets
{
    public static readonly Color Shade = new(0.04f, 0.05f, 0.08f);
    public static readonly Color Ink = new(0.1f, 0.11f, 0.15f);
    /// <summary>Quiet text on the light cards and strip.</summary>
    public static readonly Color Muted = Color.FromHex("#5F6675");

    /// <summary>Quiet text on the dark shade.</summary>
    public static readonly Color MutedOnDark = Color.FromHex("#9AA0AD");

    /// <summary>
    /// A root over the whole window: drawn above the game and the publisher's dialogs, it takes every press,
    /// and it stays through scene loads like the mediation's own window would.
    /// </summary>
    public static GameObject Overlay(Engine engine, string name, int sortingOrder)
    {
        var root = engine.CreateObject(name);
        engine.DontDestroyOnLoad(root);
        root.AddComponent(new Image { color = Shade, cornerRadius = 0, raycastTarget = true, sortingOrder = sortingOrder }).Stretch();
        root.AddComponent<Modal>();
        return root;
    }

    public static Image Image(Engine engine, string name, Transform parent, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = engine.CreateObject(name, parent).AddComponent(new Image { color = color });
        image.Place(anchor, offset, size);
        return image;
    }

    public static Label Label(Engine engine, string name, Transform parent, string text, float fontSize, Color color,
        Vector2 anchor, Vector2 offset, Vector2 size, bool bold = false, TextAlign alignment = TextAlign.Center)
    {
        var label = engine.CreateObject(name, parent).AddComponent(new Label { text = text, fontSize = fontSize, color = color, bold = bold, alignment = alignment });
        label.Place(anchor, offset, size);
        return label;
    }

    /// <summary>The close control in the top right corner of an overlay.</summary>
    public static Button CloseButton(Engine engine, Transform parent, Action onClose)
    {
        var button = engine.CreateObject("CloseButton", parent).AddComponent(new Button { color = new Color(0.22f, 0.24f, 0.3f) });
        button.Place(new Vector2(1, 0), new Vector2(-70, 50), new Vector2(110, 56));
        engine.CreateObject("Label", button.transform).AddComponent(new Label { text = "Close", fontSize = 24, bold = true }).Stretch();
        button.onClick.Add(onClose);
        return button;
    }

    public static Label Title(Engine engine, Transform parent) =>
        Label(engine, "Title", parent, "Advertisement", 22, MutedOnDark, new Vector2(0, 0), new Vector2(110, 50), new Vector2(200, 40), alignment: TextAlign.Left);
}
