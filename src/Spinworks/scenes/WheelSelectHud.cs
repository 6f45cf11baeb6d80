/*
 * Builds a column of round wheel buttons, a caption and a hint at the HUD's right edge, and wires
 * them to the UIHandler. Each button passes its zero-based wheel index to the handler and then
 * dismisses the hint. The ring objects go to the handler and the buttons to
 * WheelSelectAvailability, both in arrays ordered by that same index.
 */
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
        // Stretched over the HUD, so the children's (1, 0) anchor is the HUD's own top right
        // corner.
        var group = WidgetBuilder.Image(engine, "WheelSelect", hud, WidgetPlacement.At(0, 0), Color.Clear);
        group.Stretch();
        WidgetBuilder.Label(engine, "Caption", group.transform, WidgetPlacement.At(1, 0).By(-34, 160).Sized(60, 18), "WHEEL", 13, Gold, bold: true);

        var hint = WidgetBuilder.Image(engine, "WheelTutorial", group.transform, WidgetPlacement.At(1, 0).By(-158, 205).Sized(170, 62), new Color(0.055f, 0.08f, 0.125f, 0.88f));
        hint.cornerRadius = 16;
        WidgetBuilder.Label(engine, "Text", hint.transform, WidgetPlacement.Centre.Sized(160, 54), "Choose the wheel for\nnew spinners  →", 16, Gold, bold: true);

        var tutorial = new WheelSelectTutorial { tutObj = hint.gameObject };
        var indicators = new GameObject[Wheels];
        var buttons = new Button[Wheels];
        for (int w = 0; w < Wheels; w++)
        {
            // A for loop has one variable shared by all closures; without this copy every button
            // would send 4, the value after the loop.
            int wheel = w;
            // Higher wheels sit higher: wheel 3 gets 190 and wheel 0 gets 352. The step of 54 is
            // the 48 button plus a gap of 6.
            float y = 190 + (Wheels - 1 - w) * 54;
            var button = engine.CreateObject("WheelSelect" + w, group.transform).AddComponent(new Button { color = Back, cornerRadius = 24 });
            button.Place(WidgetPlacement.At(1, 0).By(-34, y).Sized(48, 48));
            // The smaller disc inside leaves a gold rim 4 wide. It is a child of the ring, so
            // switching the ring's object switches both.
            var ring = WidgetBuilder.Image(engine, "Indicator", button.transform, WidgetPlacement.Centre.Sized(48, 48), Gold);
            ring.cornerRadius = 24;
            var inner = WidgetBuilder.Image(engine, "Inner", ring.transform, WidgetPlacement.Centre.Sized(40, 40), Back);
            inner.cornerRadius = 20;
            WidgetBuilder.Label(engine, "Number", button.transform, WidgetPlacement.Centre.Sized(44, 44), (w + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, Color.White, bold: true);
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
