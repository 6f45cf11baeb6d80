using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Where a child sits in its parent: local position, turn (Euler degrees, none if null) and scale. Written
/// <c>At(position).Turned(angles).Scaled(scale)</c>, so each vector is named where it is given.
/// </summary>
public readonly record struct LocalPose(Vector3 Position, Vector3? EulerAngles, Vector3 Scale)
{
    public static LocalPose At(float x, float y, float z) => new(new Vector3(x, y, z), null, Vector3.One);

    public LocalPose Turned(float x, float y, float z) => this with { EulerAngles = new Vector3(x, y, z) };

    public LocalPose Scaled(float x, float y, float z) => this with { Scale = new Vector3(x, y, z) };

    public LocalPose Scaled(float uniform) => this with { Scale = Vector3.One * uniform };

    public void ApplyTo(Transform transform)
    {
        transform.localPosition = Position;
        if (EulerAngles is { } angles) transform.localEulerAngles = angles;
        transform.localScale = Scale;
    }
}
