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
        button.Place(Vector2.Zero, new Vector2(30, 95), new Vector2(34, 34));
        button.cornerRadius = 17;
        HudBuilder.Label(engine, "Icon", button.transform, "⚙", 22, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34, 34));
        var settings = button.gameObject.AddComponent<PindralSettingsButton>();
        button.onClick.Add(settings.ActivateButton);
        return settings;
    }
}
