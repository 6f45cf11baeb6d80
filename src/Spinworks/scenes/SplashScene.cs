/*
 * Builds the start-up screen: a camera, one stretched image carrying two labels, and a
 * SplashManager on that same image object.
 */
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Build index 0: the title for a moment, then the game scene of the current level.</summary>
public static class SplashScene
{
    public static void Build(Engine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.AddComponent(new Camera { backgroundColor = Color.FromHex("#1B2233") });

        var hud = engine.CreateObject("Splash");
        // Stretched and in the same colour as the camera background, so the title stands on one
        // even tone; change both colours together.
        hud.AddComponent(new Image { color = Color.FromHex("#1B2233"), cornerRadius = 0 }).Stretch();
        WidgetBuilder.Label(engine, "Title", hud.transform, WidgetPlacement.At(0.5f, 0.45f).Sized(500, 80), "SPINWORKS", 56, bold: true);
        WidgetBuilder.Label(engine, "Subtitle", hud.transform, WidgetPlacement.At(0.5f, 0.52f).Sized(500, 40), "spin · carry · merge", 24, new Color(0.8f, 0.85f, 0.95f));
        hud.AddComponent<SplashManager>();
    }
}
