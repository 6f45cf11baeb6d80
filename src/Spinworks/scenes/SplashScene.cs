using System.Numerics;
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
        hud.AddComponent(new Image { color = Color.FromHex("#1B2233"), cornerRadius = 0 }).Stretch();
        HudBuilder.Label(engine, "Title", hud.transform, "SPINWORKS", 56, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(500, 80), bold: true);
        HudBuilder.Label(engine, "Subtitle", hud.transform, "spin · carry · merge", 24, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(500, 40), new Color(0.8f, 0.85f, 0.95f));
        hud.AddComponent<SplashManager>();
    }
}
