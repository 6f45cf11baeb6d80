using System.Numerics;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>
/// The wheel selection down the right edge under the next-level button, the top button for the top wheel:
/// a press sends new spinners to that wheel and dismisses the one-time hint beside it.
/// </summary>
public static class WheelSelectHud
{
    private static readonly Color Back = new(0.055f, 0.08f, 0.125f, 0.85f);
    private static readonly Color Gold = Color.FromHex("#FFD76A");
    private const int Wheels = 4;

    public static void Build(Engine engine, Transform hud, UIHandler handler)
    {
        var group = HudBuilder.Image(engine, "WheelSelect", hud, Color.Clear, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        group.Stretch();
        HudBuilder.Label(engine, "Caption", group.transform, "WHEEL", 13, Vector2.UnitX, new Vector2(-34, 160), new Vector2(60, 18), Gold, bold: true);

        var hint = HudBuilder.Image(engine, "WheelTutorial", group.transform, new Color(0.055f, 0.08f, 0.125f, 0.88f), Vector2.UnitX, new Vector2(-158, 205), new Vector2(170, 62));
        hint.cornerRadius = 16;
        HudBuilder.Label(engine, "Text", hint.transform, "Choose the wheel for\nnew spinners  →", 16, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 54), Gold, bold: true);

        var tutorial = new WheelSelectTutorial { tutObj = hint.gameObject };
        var indicators = new GameObject[Wheels];
        var buttons = new Button[Wheels];
        for (int w = 0; w < Wheels; w++)
        {
            int wheel = w;
            float y = 190 + (Wheels - 1 - w) * 54;
            var button = engine.CreateObject("WheelSelect" + w, group.transform).AddComponent(new Button { color = Back, cornerRadius = 24 });
            button.Place(Vector2.UnitX, new Vector2(-34, y), new Vector2(48, 48));
            var ring = HudBuilder.Image(engine, "Indicator", button.transform, Gold, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
            ring.cornerRadius = 24;
            var inner = HudBuilder.Image(engine, "Inner", ring.transform, Back, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
            inner.cornerRadius = 20;
            HudBuilder.Label(engine, "Number", button.transform, (w + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22,
                new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44), Color.White, bold: true);
            indicators[w] = ring.gameObject;
            buttons[w] = button;
            button.onClick.Add(() =>
            {
                handler.ChangeActiveWheelNo(wheel);
                tutorial.DisableTut();
            });
        }
        group.gameObject.AddComponent(tutorial);
        group.gameObject.AddComponent(new WheelSelectAvailability { buttons = buttons });
        handler.wheelIndicators = indicators;
    }
}
