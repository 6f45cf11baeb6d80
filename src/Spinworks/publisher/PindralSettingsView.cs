/*
 * Builds the settings window from scratch each time Open runs: a dimming backdrop on the root,
 * then a panel under it holding the title, note and close button. No state is kept here; the
 * root's name in the scene is what marks the window as open, and closing destroys the root with
 * everything below it.
 */
using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>The publisher's settings dialog: a window over the game with its privacy note and a close button.</summary>
public static class PindralSettingsView
{
    public const string ObjectName = "PindralSettingsView";

    public static void Open(Engine engine)
    {
        // Finding the root by name makes a repeated call do nothing while the window exists, so
        // the name given on creation must stay this one.
        if (engine.Find(ObjectName) != null) return;
        var root = engine.CreateObject(ObjectName);
        var shade = root.AddComponent(new Image { color = new Color(0, 0, 0, 0.6f), raycastTarget = true, sortingOrder = 900, cornerRadius = 0 });
        shade.Stretch();
        root.AddComponent<Modal>();

        var panel = engine.CreateObject("Panel", root.transform).AddComponent(new Image { color = new Color(0.96f, 0.96f, 0.98f) });
        panel.Place(WidgetPlacement.Centre.Sized(440, 360));

        var title = engine.CreateObject("Title", panel.transform).AddComponent(new Label { text = "Settings", fontSize = 32, bold = true, color = new Color(0.1f, 0.1f, 0.15f) });
        title.Place(WidgetPlacement.At(0.5f, 0).By(0, 40).Sized(400, 50));

        var note = engine.CreateObject("Note", panel.transform).AddComponent(new Label
        {
            text = "Your progress is stored on this computer only.\nAnalytics records stay in the game's data folder.",
            fontSize = 20,
            color = new Color(0.2f, 0.2f, 0.25f),
        });
        note.Place(WidgetPlacement.Centre.By(0, -10).Sized(400, 120));

        var close = engine.CreateObject("CloseButton", panel.transform).AddComponent(new Button());
        // Measured from the panel's bottom edge to the button's centre: 360 - 50 = 310, so the
        // button spans 278 to 342.
        close.Place(WidgetPlacement.At(0.5f, 1).By(0, -50).Sized(200, 64));
        engine.CreateObject("Label", close.transform).AddComponent(new Label { text = "Close", fontSize = 26 }).Stretch();
        close.onClick.Add(() => Component.Destroy(root));
    }
}
