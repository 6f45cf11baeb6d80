using System.Numerics;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The game scene of a level (build index 2 for the first level, 3 for the second).</summary>
public static class GameScene
{
    public static void Build(Engine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.AddComponent(new Camera { fieldOfView = 60f, backgroundColor = Color.FromHex("#1B2233") });
        camera.transform.position = new Vector3(0, 14, -12);
        camera.transform.localEulerAngles = new Vector3(50, 0, 0);

        var hud = engine.CreateObject("Hud");
        var canvas = hud.AddComponent(new Image { color = Color.Clear });
        canvas.Stretch();

        var economy = EconomyHud.Build(engine, hud.transform);
        engine.CreateObject("UIManager").AddComponent(economy);
        TutorialHud.Build(engine, hud.transform);
    }
}
