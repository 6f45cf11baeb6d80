/*
 * Builds a fixed scene in one call, creating each parent before whatever hangs from it, since a
 * child needs its parent's transform. The disc and rod hang from the turning pivot, while the ball
 * is a separate object that the pivot does not carry. Nothing is kept in fields: the click count
 * lives in the button handler's closure, so each build starts again from zero.
 */
using System.Numerics;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Scenes;

/// <summary>A small scene that shows the engine at work: a turning disc with a rod, a ball, a counting button, a label.</summary>
public static class DemoScene
{
    public static void Build(Engine engine)
    {
        var camera = engine.CreateObject("Main Camera");
        camera.AddComponent(new Camera { fieldOfView = 50f });
        camera.transform.position = new Vector3(0, 7, -9);
        camera.transform.localEulerAngles = new Vector3(35, 0, 0);

        var pivot = engine.CreateObject("Wheel");
        pivot.AddComponent(new Turner { degreesPerSecond = 45f });

        MeshRenderer.AddChild(engine, "Disc", pivot.transform, LocalPose.At(0, 0, 0).Scaled(5, 0.3f, 5), Shape.Cylinder, new Material("disc", Color.FromHex("#2F6FDE")));
        MeshRenderer.AddChild(engine, "Rod", pivot.transform, LocalPose.At(2f, 1f, 0).Scaled(0.15f, 2f, 0.15f), Shape.Box, new Material("rod", Color.FromHex("#F2C14E")));

        var ball = engine.CreateObject("Ball");
        ball.transform.position = new Vector3(0, 1.2f, 0);
        ball.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        MeshRenderer.Add(ball, Shape.Sphere, new Material("ball", Color.FromHex("#E94F4F")));

        var hud = engine.CreateObject("Hud");
        hud.AddComponent<Image>().Stretch();
        hud.GetComponent<Image>()!.color = Color.Clear;

        var title = engine.CreateObject("Title", hud.transform);
        var titleLabel = title.AddComponent(new Label { text = "Spinworks", fontSize = 40, bold = true });
        titleLabel.Place(WidgetPlacement.At(0.5f, 0).By(0, 60).Sized(480, 60));

        var counter = engine.CreateObject("CountButton", hud.transform);
        var button = counter.AddComponent(new Button());
        // Anchor y = 1 is the bottom edge and y grows downwards, so -120 lifts the button's centre
        // 120 above it.
        button.Place(WidgetPlacement.At(0.5f, 1).By(0, -120).Sized(260, 80));
        var text = engine.CreateObject("Label", counter.transform).AddComponent(new Label { text = "Clicks: 0", fontSize = 30 });
        text.Stretch();
        int clicks = 0;
        // The handler captures both the label and the local count. The increment comes before
        // formatting, so the first click shows 1.
        button.onClick.Add(() => text.text = $"Clicks: {++clicks}");
    }
}
