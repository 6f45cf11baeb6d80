using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>
/// Where the field's pieces stand. Wheels lie flat in a column up the screen (world +z), spinners travel
/// clockwise as seen from above (the angle a puts a spinner's tip at centre + R (cos a, 0, −sin a)), and the
/// pipes run down the right-hand side into a tray of queued balls under wheel 0.
/// </summary>
public static class FieldGeometry
{
    public const int WheelCount = 4;

    /// <summary>Distance from a wheel's hub to a spinner's tip.</summary>
    public const float WheelRadius = 2.5f;

    /// <summary>Hub to hub: the tip circles of neighbouring wheels pass 0.2 apart, where the getters stand.</summary>
    public const float WheelSpacing = 5.2f;

    /// <summary>Spinners stand this high above their wheel (the wheel manager's spawn offset).</summary>
    public const float HubHeight = 0.55f;

    /// <summary>Height of a ball's centre on a spinner, in the tray and on the givers and getters.</summary>
    public const float BallHeight = 0.78f;

    /// <summary>Switches hang over the tips' path, high enough for a carried ball to pass under.</summary>
    public const float SwitchHeight = 1.0f;

    /// <summary>Contact sphere of a spinner's tip: small, so spinners passing one another rarely touch.</summary>
    public const float TipRadius = 0.2f;

    /// <summary>Contact sphere of a giver, getter or switch; with the tip's it reaches 0.6 across the tips' path.</summary>
    public const float FeatureRadius = 0.4f;

    /// <summary>Angle round each wheel of its four switches.</summary>
    public static readonly float[] SwitchAngles = [30f, 135f, 200f, 240f];

    /// <summary>Where each wheel's spinners take a ball from the queue (wheel 0) or send theirs back (wheels 1 and 2).</summary>
    public static readonly float[] GiverAngles = [90f, 330f, 330f];

    public static Vector3 WheelCentre(int wheel) => new(0, 0, wheel * WheelSpacing);

    public static Vector3 OnWheel(int wheel, float angleDegrees, float height, float radius = WheelRadius)
    {
        float a = angleDegrees * MathF.PI / 180f;
        return WheelCentre(wheel) + new Vector3(radius * MathF.Cos(a), height, -radius * MathF.Sin(a));
    }

    /// <summary>The getter between wheel <paramref name="wheel"/> and the next: both wheels' tips pass it.</summary>
    public static Vector3 Getter(int wheel) => new(0, BallHeight, wheel * WheelSpacing + WheelSpacing / 2);

    /// <summary>
    /// The first pipe: points 0 … 16 snake through the tray from wheel 0's giver (the queue), 17 … 19 climb the
    /// right-hand side, and the last point is the pipe's mouth just over wheel 0's getter.
    /// </summary>
    public static readonly Vector3[] FirstPipe = Flat(
    [
        (0f, -2.5f), (0.42f, -2.95f), (0.88f, -3.12f), (1.34f, -3.12f), (1.8f, -3.12f), (2.26f, -3.12f), (2.72f, -3.14f),
        (3.12f, -3.4f), (2.84f, -3.74f), (2.38f, -3.78f), (1.92f, -3.78f), (1.46f, -3.78f), (1.0f, -3.78f), (0.54f, -3.78f),
        (0.08f, -3.8f), (-0.32f, -4.08f), (0.04f, -4.42f), (1.8f, -4.55f), (3.7f, -4.1f), (3.7f, 1.4f),
    ], new Vector3(0.55f, 1.35f, 2.62f));

    /// <summary>The pipe back from wheel 1: from beside its giver down the right-hand side to the tray.</summary>
    public static readonly Vector3[] SecondPipe = Column(new(2.7f, 7.1f), new(3.4f, 6.6f), new(4.05f, 5.9f), 4.3f, 5.0f, -2.4f,
        [new(4.25f, -3.0f), new(4.0f, -3.6f), new(3.5f, -3.95f)]);

    /// <summary>The pipe back from wheel 2, outside the second one.</summary>
    public static readonly Vector3[] ThirdPipe = Column(new(2.7f, 12.3f), new(3.6f, 11.8f), new(4.6f, 11.0f), 4.9f, 10.0f, -2.6f,
        [new(4.8f, -3.5f), new(4.45f, -4.2f), new(3.8f, -4.45f)]);

    /// <summary>Camera position and downward pitch for each value of "wheelNo": each frames the wheels bought so far.</summary>
    public static readonly (Vector3 Position, float PitchDegrees)[] CameraPoses =
    [
        (new(0.38f, 14.15f, -5.13f), 72f),
        (new(0.68f, 15.73f, -4.12f), 70f),
        (new(0.98f, 19.16f, -5.75f), 64f),
        (new(0.98f, 23.34f, -6.77f), 62f),
    ];

    private static Vector3[] Flat((float X, float Z)[] points, Vector3 mouth) =>
        [.. points.Select(p => new Vector3(p.X, BallHeight, p.Z)), mouth];

    // Three points away from the wheel, a straight run down x = column from zTop to zBottom, then three into the tray: 20 in all.
    private static Vector3[] Column(Vector2 p0, Vector2 p1, Vector2 p2, float column, float zTop, float zBottom, Vector2[] end)
    {
        const int run = 14;
        var list = new List<Vector2> { p0, p1, p2 };
        for (int i = 0; i < run; i++) list.Add(new Vector2(column, zTop + (zBottom - zTop) * i / (run - 1)));
        list.AddRange(end);
        return [.. list.Select(p => new Vector3(p.X, BallHeight, p.Y))];
    }

    public static Quaternion CameraRotation(float pitchDegrees) => EulerMath.FromEulerDegrees(new Vector3(pitchDegrees, 0, 0));
}
