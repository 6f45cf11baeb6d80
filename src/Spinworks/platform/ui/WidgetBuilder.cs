namespace Spinworks.Platform;

/// <summary>Makes the plain widgets every screen is built from: an object under a parent, one widget, placed.</summary>
public static class WidgetBuilder
{
    public static Image Image(Engine engine, string name, Transform parent, WidgetPlacement at, Color color)
    {
        var image = engine.CreateObject(name, parent).AddComponent(new Image { color = color });
        image.Place(at);
        return image;
    }

    public static Label Label(Engine engine, string name, Transform parent, WidgetPlacement at, string text, float fontSize,
        Color? color = null, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = engine.CreateObject(name, parent).AddComponent(new Label { text = text, fontSize = fontSize, color = color ?? Color.White, bold = bold, alignment = align });
        label.Place(at);
        return label;
    }
}
