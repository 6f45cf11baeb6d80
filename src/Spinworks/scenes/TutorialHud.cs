using System.Numerics;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>
/// The tap hint over the middle of the field (a hand pressing a ripple, under a speech bubble) and the
/// tap-to-speed-up label above the buy buttons, each with the component that shows and hides it.
/// </summary>
public static class TutorialHud
{
    private static readonly Color Bubble = new(0.055f, 0.08f, 0.125f, 0.82f);
    private static readonly Color Gold = Color.FromHex("#FFD76A");
    private static readonly Color Outline = Color.FromHex("#1B2233");
    private static readonly Color Sleeve = Color.FromHex("#2D9CDB");

    public static (TutorialManager Tutorial, TapToStartHandler TapToStart) Build(Engine engine, Transform hud)
    {
        var tapTutorial = TapHint(engine, hud);
        tapTutorial.SetActive(false);
        var tutorial = engine.CreateObject("TutorialManager").AddComponent(new TutorialManager { tapTutorial = tapTutorial });

        var speedUp = WidgetBuilder.Image(engine, "TapToSpeedUp", hud, WidgetPlacement.At(0.5f, 1).By(0, -190 - AdBanner.Height).Sized(380, 64), Bubble);
        speedUp.cornerRadius = 32;
        WidgetBuilder.Label(engine, "Text", speedUp.transform, WidgetPlacement.Centre.Sized(360, 56), "TAP TO SPEED UP!", 32, Gold, bold: true);
        var tapToStart = engine.CreateObject("TapToStartHandler").AddComponent(new TapToStartHandler { taptoSpeedUp = speedUp.gameObject });

        return (tutorial, tapToStart);
    }

    // 340 × 310, centred a little below the middle of the screen: clear of the money at the top and the buy buttons at the bottom.
    private static GameObject TapHint(Engine engine, Transform hud)
    {
        var root = WidgetBuilder.Image(engine, "TapTutorial", hud, WidgetPlacement.Centre.By(0, 40).Sized(340, 310), Color.Clear);
        var t = root.transform;

        var bubble = Part(engine, "Bubble", t, Bubble, new(170, 40), new(320, 80), 24);
        WidgetBuilder.Label(engine, "Title", bubble.transform, WidgetPlacement.At(0.5f, 0.36f).Sized(300, 40), "TAP ANYWHERE", 30, bold: true);
        WidgetBuilder.Label(engine, "Subtitle", bubble.transform, WidgetPlacement.At(0.5f, 0.76f).Sized(300, 24), "to speed the wheels up", 18, Gold);
        WidgetBuilder.Label(engine, "Arrow", t, WidgetPlacement.At(0, 0).By(170, 102).Sized(40, 40), "↓", 34, Gold, bold: true);

        var press = new Vector2(170, 172);
        Part(engine, "RippleOuter", t, new Color(1, 1, 1, 0.14f), press, new(124, 124), 62);
        Part(engine, "RippleInner", t, new Color(1, 1, 1, 0.26f), press, new(82, 82), 41);
        Part(engine, "RippleCore", t, Gold, press, new(34, 34), 17);

        // A fist with the index finger up, its tip on the ripple: every piece first as a dark outline, then in white.
        (string Name, Vector2 Centre, Vector2 Size, float Radius)[] hand =
        [
            ("Finger", new(170, 205), new(26, 72), 13),
            ("Knuckle1", new(197, 226), new(24, 30), 12),
            ("Knuckle2", new(220, 232), new(22, 28), 11),
            ("Thumb", new(152, 252), new(22, 38), 11),
            ("Palm", new(192, 252), new(76, 62), 22),
        ];
        foreach (var (name, centre, size, radius) in hand)
            Part(engine, name + "Outline", t, Outline, centre, size + new Vector2(6, 6), radius + 3);
        foreach (var (name, centre, size, radius) in hand)
            Part(engine, name, t, Color.White, centre, size, radius);
        Part(engine, "Sleeve", t, Sleeve, new(194, 290), new(62, 22), 6);
        return root.gameObject;
    }

    // A rounded piece placed by its centre in the parent's pixels from the top left.
    private static Image Part(Engine engine, string name, Transform parent, Color color, Vector2 centre, Vector2 size, float radius)
    {
        var image = WidgetBuilder.Image(engine, name, parent, WidgetPlacement.At(0, 0).By(centre).Sized(size), color);
        image.cornerRadius = radius;
        return image;
    }
}
