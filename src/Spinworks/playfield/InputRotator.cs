using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Turns its object about the cross product of its own Euler angles and a set direction.</summary>
public sealed class InputRotator : Component
{
    public Vector3 rotDir;

    /// <summary>Speed factor on 5 degrees per second.</summary>
    public float speed = 1f;

    public override void Update()
    {
        var axis = Vector3.Cross(transform.eulerAngles, rotDir);
        if (axis.LengthSquared() > 1e-12f) transform.Rotate(axis, 5f * Time.deltaTime * speed);
    }
}
