using System.Numerics;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Scenes;

/// <summary>
/// The spinner templates. A spinner's root stands on its wheel's hub with local Euler (0, angle, −90), so its
/// local +y points out to the rim and its local −x points up: the arm runs along +y to a coloured paddle at the
/// tip, where the ball rides and the contact volume sits.
/// </summary>
public static class SpinnerTemplates
{
    private const float R = FieldGeometry.WheelRadius;

    // The trail drifts along the arm between about 0.3 and 2.4 from the hub.
    private const float PaintingScale = R / 11.5f;

    public static Prefab Ordinary(FieldLooks looks) => new("Spinner", engine => Build(engine, looks, special: false));

    /// <summary>The special spinner: its own gold look and a quicker pace, and a ball it carries when it leaves is replaced.</summary>
    public static Prefab Special(FieldLooks looks) => new("SpecialSpinner", engine => Build(engine, looks, special: true));

    private static GameObject Build(Engine engine, FieldLooks looks, bool special)
    {
        var root = engine.CreateObject(special ? "SpecialSpinner" : "Spinner");

        MeshRenderer.AddChild(engine, "Arm", root.transform, LocalPose.At(0, R / 2, 0).Scaled(0.12f, R, 0.12f), Shape.Box, looks.SpinnerBase);

        // The cylinder stands on its local y; turned a quarter about z it stands upright in the world.
        float size = special ? 0.62f : 0.5f;
        var paddle = LocalPose.At(0, R, 0).Turned(0, 0, 90).Scaled(size, 0.1f, size);
        var mesh = special
            ? MeshRenderer.AddChild(engine, "Paddle", root.transform, paddle, Shape.Cylinder, looks.SpecialOne, looks.SpecialTwo, looks.SpinnerBase)
            : MeshRenderer.AddChild(engine, "Paddle", root.transform, paddle, Shape.Cylinder, looks.LevelOne[0], looks.LevelTwo[0], looks.SpinnerBase);

        var ballPoint = engine.CreateObject("BallPoint", root.transform);
        ballPoint.transform.localPosition = new Vector3(-(FieldGeometry.BallHeight - FieldGeometry.HubHeight), R, 0);

        var sparks = Effect(engine, root.transform, "Sparks", ParticleKind.Sparks, Color.FromHex("#FFE27A"));
        var money = Effect(engine, root.transform, "Money", ParticleKind.Money, Color.FromHex("#68FF00"));
        // The money rain shows only while a boost runs.
        money.gameObject.SetActive(false);

        var painting = engine.CreateObject("Painting", root.transform);
        painting.transform.localPosition = new Vector3(-0.12f, 0, 0);
        painting.transform.localScale = Vector3.One * PaintingScale;
        var painter = engine.CreateObject("Painter", painting.transform);
        painter.transform.localPosition = new Vector3(0, 11f, 0);
        var trail = painter.AddComponent(new TrailRenderer { timeSeconds = 0.5f, width = 0.07f });
        painter.AddComponent(new SpinnerPainting { colors = special ? looks.SpecialTrails : looks.Trails, tr = trail });

        var data = root.AddComponent(new SpinnerData
        {
            speedRatio = special ? 2.5f : 1f,
            materialOneArray = looks.LevelOne,
            materialTwoArray = looks.LevelTwo,
            spinnerMesh = mesh,
            baseMat = looks.SpinnerBase,
            isSpecial = special,
        });
        root.AddComponent(new SpinnerManager
        {
            ballTarget = ballPoint.transform,
            sparkParticles = sparks,
            moneyParticles = money,
            isSecondary = special,
        });
        // On the paddle, the part of the spinner the player tells it by.
        LevelLabel(engine, root.transform, data, new Vector3(0, R, 0), 16f);
        TriggerVolume.Sphere(root, FieldGeometry.TipRadius, new Vector3(0, R, 0));
        if (special) root.AddComponent(new SpinnerMatChanger { happyBall = [looks.BallHappy], sadBall = [looks.BallSad] });
        return root;
    }

    private static Transform Effect(Engine engine, Transform parent, string name, ParticleKind kind, Color color)
    {
        var go = engine.CreateObject(name, parent);
        go.transform.localPosition = new Vector3(0, R, 0);
        go.AddComponent(new ParticleEffect { kind = kind, color = color, radius = 0.45f });
        return go.transform;
    }

    /// <summary>A small spinner for the shop, showing a level's look; it has no contacts.</summary>
    public static SpinnerData Preview(Engine engine, FieldLooks looks, string name, Transform parent, Vector3 localPosition)
    {
        var root = engine.CreateObject(name, parent);
        root.transform.localPosition = localPosition;
        root.transform.localEulerAngles = new Vector3(-60, 0, 0);
        root.transform.localScale = Vector3.One * 0.16f;
        root.AddComponent(new Turner { degreesPerSecond = 90f });

        MeshRenderer.AddChild(engine, "Hub", root.transform, LocalPose.At(0, 0, 0).Scaled(0.5f, 0.4f, 0.5f), Shape.Cylinder, looks.Hub);
        MeshRenderer.AddChild(engine, "Arm", root.transform, LocalPose.At(0.6f, 0, 0).Scaled(1.2f, 0.15f, 0.15f), Shape.Box, looks.SpinnerBase);
        var mesh = MeshRenderer.AddChild(engine, "Paddle", root.transform, LocalPose.At(1.2f, 0, 0).Scaled(0.6f, 0.15f, 0.6f), Shape.Cylinder,
            looks.LevelOne[0], looks.LevelTwo[0], looks.SpinnerBase);

        var data = root.AddComponent(new SpinnerData
        {
            materialOneArray = looks.LevelOne,
            materialTwoArray = looks.LevelTwo,
            spinnerMesh = mesh,
            baseMat = looks.SpinnerBase,
        });
        LevelLabel(engine, root.transform, data, Vector3.Zero, 15f);
        return data;
    }

    private static void LevelLabel(Engine engine, Transform spinner, SpinnerData data, Vector3 at, float fontSize)
    {
        var go = engine.CreateObject("LevelLabel", spinner);
        go.transform.localPosition = at;
        var label = go.AddComponent(new Label3D { fontSize = fontSize, color = Color.White });
        go.AddComponent(new SpinnerLevelLabel { data = data, label = label });
    }
}
