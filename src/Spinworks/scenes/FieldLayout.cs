using System.Numerics;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Scenes;

/// <summary>
/// Lays the play field out so a ball's road happens by itself: wheel 0's spinners take balls from the tray at
/// their giver and deliver them to the getter between wheels 0 and 1, where wheel 1's spinners take them on.
/// The getters further up belong to the wheel above them, so until that wheel is bought the spinners below
/// carry on to their own giver and send the ball home through their pipe.
/// </summary>
public static class FieldLayout
{
    // Base turning speed of each wheel in degrees per second; the outer wheels, worth more, turn a little slower.
    private static readonly float[] RotateSpeeds = [180f, 170f, 160f, 150f];

    public static readonly string[] HolderNames = [.. SpinnerManager.HolderNames, "SpinnerHolder4"];

    /// <summary>Builds the wheels, and a root carrying the ball holder with its givers and the first pipe; returns the wheel manager wired to them.</summary>
    public static WheelManager Build(Engine engine, FieldLooks looks)
    {
        var root = engine.CreateObject("Field");
        MeshRenderer.AddChild(engine, "Floor", root.transform, LocalPose.At(0.9f, -0.12f, 6.6f).Scaled(12f, 0.1f, 25f), Shape.Box, looks.Floor);

        var firstPipe = Pipe(engine, root.transform, "FirstPipe", FieldGeometry.FirstPipe, looks);
        var wheels = new List<Transform>();
        var rotators = new List<SimpleRotator>();
        var labels = new List<Label3D>();
        for (int w = 0; w < FieldGeometry.WheelCount; w++)
        {
            var (wheel, rotator, label) = Wheel(engine, w, looks);
            wheels.Add(wheel);
            rotators.Add(rotator);
            labels.Add(label);
        }

        Giver(engine, root.transform, wheels[0], 0, looks);
        Getter(engine, wheels[0], 0, levelNo: 1, looks);
        Giver(engine, root.transform, wheels[1], 1, looks);
        var secondPipe = Pipe(engine, wheels[1], "SecondPipe", FieldGeometry.SecondPipe, looks);
        Getter(engine, wheels[2], 1, levelNo: 1, looks);
        Giver(engine, root.transform, wheels[2], 2, looks);
        var thirdPipe = Pipe(engine, wheels[2], "ThirdPipe", FieldGeometry.ThirdPipe, looks);
        Getter(engine, wheels[3], 2, levelNo: 0, looks);
        for (int w = 1; w < wheels.Count; w++) wheels[w].gameObject.SetActive(false);

        var holder = root.AddComponent(new BallManager
        {
            firstPipePath = firstPipe,
            secondPipePath = secondPipe,
            thirdPipePath = thirdPipe,
        });

        var poses = engine.CreateObject("CameraPoses", root.transform);
        var camTransforms = new List<Transform>();
        for (int k = 0; k < FieldGeometry.CameraPoses.Length; k++)
        {
            var pose = engine.CreateObject("CameraPose" + k, poses.transform);
            pose.transform.position = FieldGeometry.CameraPoses[k].Position;
            pose.transform.rotation = FieldGeometry.CameraRotation(FieldGeometry.CameraPoses[k].PitchDegrees);
            camTransforms.Add(pose.transform);
        }

        return new WheelManager
        {
            firstPipePath = firstPipe,
            ballTemplate = BallTemplate.Create(looks),
            spinnerTemplate = SpinnerTemplates.Ordinary(looks),
            specialSpinnerTemplate = SpinnerTemplates.Special(looks),
            camTransforms = camTransforms,
            wheels = wheels,
            rotator = rotators,
            ballHolders = [holder],
            // The three ease in and settle on their common angle.
            mergeCurve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1)),
            multiTexts = labels,
        };
    }

    // Wheels stand at the top of the scene: their spinners are walked up to it many times a frame.
    private static (Transform, SimpleRotator, Label3D) Wheel(Engine engine, int w, FieldLooks looks)
    {
        var wheel = engine.CreateObject(HolderNames[w]);
        wheel.transform.position = FieldGeometry.WheelCentre(w);
        // Child 0 is the parent of the wheel's spinners, and the holder's name tells their wheel.
        engine.CreateObject("Spinners", wheel.transform);

        float disc = 2 * FieldGeometry.WheelRadius - 0.2f;
        MeshRenderer.AddChild(engine, "Disc", wheel.transform, LocalPose.At(0, 0.15f, 0).Scaled(disc, 0.1f, disc), Shape.Cylinder, looks.Wheel);
        MeshRenderer.AddChild(engine, "Hub", wheel.transform, LocalPose.At(0, 0.35f, 0).Scaled(0.55f, 0.5f, 0.55f), Shape.Cylinder, looks.Hub);
        var gem = MeshRenderer.AddChild(engine, "HubGem", wheel.transform, LocalPose.At(0, 0.95f, 0).Turned(20, 35 + 40 * w, 10).Scaled(0.32f), Shape.Box, looks.HubGem);
        gem.gameObject.AddComponent(new InputRotator { rotDir = new Vector3(0.3f, 1f, 0.2f), speed = 8f });

        var factor = engine.CreateObject("Factor", wheel.transform);
        factor.transform.localPosition = new Vector3(0, 1.7f, 0);
        var label = factor.AddComponent(new Label3D { fontSize = 26f, color = Color.FromHex("#FFE27A") });

        var switches = new List<GameObject>();
        for (int k = 0; k < FieldGeometry.SwitchAngles.Length; k++) switches.Add(Switch(engine, wheel.transform, w, k, looks));
        wheel.AddComponent(new SwitchManager { switches = switches, wheelNo = w });
        var rotator = wheel.AddComponent(new SimpleRotator { rotateSpeed = RotateSpeeds[w] });
        return (wheel.transform, rotator, label);
    }

    private static GameObject Switch(Engine engine, Transform wheel, int w, int k, FieldLooks looks)
    {
        var go = engine.CreateObject("Switch" + k, wheel);
        go.tag = SpinnerManager.SwitchTag;
        go.transform.position = FieldGeometry.OnWheel(w, FieldGeometry.SwitchAngles[k], FieldGeometry.SwitchHeight);
        MeshRenderer.AddChild(engine, "Bell", go.transform, LocalPose.At(0, 0.12f, 0).Scaled(0.42f, 0.08f, 0.42f), Shape.Cylinder, looks.Switch);
        var amount = engine.CreateObject("Amount", go.transform);
        amount.transform.localPosition = new Vector3(0, 0.5f, 0);
        amount.AddComponent(new Label3D { fontSize = 16f, color = Color.White });
        amount.AddComponent<AmountLifetime>();
        amount.SetActive(false);
        go.AddComponent<Animator>();
        TriggerVolume.Sphere(go, FieldGeometry.FeatureRadius);
        return go;
    }

    // A giver sits under the ball holder, which a spinner finds among the giver's parents; its funnel belongs
    // to the wheel, so it shows with the wheel.
    private static void Giver(Engine engine, Transform holder, Transform wheel, int w, FieldLooks looks)
    {
        var go = engine.CreateObject("BallGiver" + w, holder);
        go.tag = SpinnerManager.BallGiverTag;
        go.transform.position = FieldGeometry.OnWheel(w, FieldGeometry.GiverAngles[w], FieldGeometry.BallHeight);
        var marker = engine.CreateObject("GiverFunnel", wheel);
        marker.transform.position = go.transform.position + new Vector3(0, -0.26f, 0);
        marker.transform.localScale = new Vector3(0.62f, 0.08f, 0.62f);
        MeshRenderer.Add(marker, Shape.Cylinder, looks.Giver);
        // The first giver's funnel, where the queue starts, sways gently.
        if (w == 0) marker.AddComponent<CamRotator>();
        TriggerVolume.Sphere(go, FieldGeometry.FeatureRadius);
    }

    // The getter between wheel n and n + 1, under wheel 0 itself or under the wheel above it.
    private static void Getter(Engine engine, Transform owner, int wheelNo, int levelNo, FieldLooks looks)
    {
        var go = engine.CreateObject("BallGetter", owner);
        go.tag = SpinnerManager.BallGetterTag;
        go.transform.position = FieldGeometry.Getter(wheelNo);
        MeshRenderer.AddChild(engine, "Cradle", go.transform, LocalPose.At(0, -0.26f, 0).Scaled(0.64f, 0.08f, 0.64f), Shape.Cylinder, looks.Getter);
        var catcher = engine.CreateObject("Catcher", go.transform).AddComponent<Animator>();
        var flipper = engine.CreateObject("Flipper", go.transform).AddComponent<Animator>();
        go.AddComponent(new BallDummyHolder { wheelNo = wheelNo, levelNo = levelNo, catcherAnim = catcher, flipAnim = flipper });
        TriggerVolume.Sphere(go, FieldGeometry.FeatureRadius);
    }

    // Path points along a pipe, and a rail under them for the balls to run on.
    private static List<Transform> Pipe(Engine engine, Transform parent, string name, Vector3[] points, FieldLooks looks)
    {
        var pipe = engine.CreateObject(name, parent);
        var list = new List<Transform>();
        for (int i = 0; i < points.Length; i++)
        {
            var point = engine.CreateObject("Point" + i, pipe.transform);
            point.transform.position = points[i];
            list.Add(point.transform);
        }
        var drop = new Vector3(0, BallTemplate.Diameter / 2 + 0.05f, 0);
        pipe.AddComponent(new MeshRenderer { shape = Shape.Tube, materials = [looks.Pipe], tubePoints = [.. points.Select(p => p - drop)], tubeRadius = 0.05f });
        return list;
    }
}
