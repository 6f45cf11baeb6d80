using System.Numerics;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Scenes;

/// <summary>The publisher's settings button: a small gear under the level badge, left of the tap bar.</summary>
public static class PublisherHud
{
    public const string ButtonName = "PindralSettingsButton";

    public static PindralSettingsButton Build(Engine engine, Transform hud)
    {
        var button = engine.CreateObject(ButtonName, hud).AddComponent(new Button { color = new Color(0, 0, 0, 0.35f) });
        // Clear of the level badge above, the experience bar below and the hidden tuning control in the corner.
        button.Place(WidgetPlacement.At(0, 0).By(30, 95).Sized(34, 34));
        button.cornerRadius = 17;
        WidgetBuilder.Label(engine, "Icon", button.transform, WidgetPlacement.Centre.Sized(34, 34), "⚙", 22);
        var settings = button.gameObject.AddComponent<PindralSettingsButton>();
        button.onClick.Add(settings.ActivateButton);
        return settings;
    }
}
