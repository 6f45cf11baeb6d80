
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

    /// <summary>The close control in the top right corner of an overlay.</summary>
    public static Button CloseButton(Engine engine, Transform parent, Action onClose)
    {
        var button = engine.CreateObject("CloseButton", parent).AddComponent(new Button { color = new Color(0.22f, 0.24f, 0.3f) });
        button.Place(WidgetPlacement.At(1, 0).By(-70, 50).Sized(110, 56));
        engine.CreateObject("Label", button.transform).AddComponent(new Label { text = "Close", fontSize = 24, bold = true }).Stretch();
        button.onClick.Add(onClose);
        return button;
    }

    public static Label Title(Engine engine, Transform parent) =>
        WidgetBuilder.Label(engine, "Title", parent, WidgetPlacement.At(0, 0).By(110, 50).Sized(200, 40), "Advertisement", 22, MutedOnDark, align: TextAlign.Left);
}
