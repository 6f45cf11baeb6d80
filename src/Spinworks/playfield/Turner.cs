using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>Turns its object about its own up axis.</summary>
public sealed class Turner : Component
{
    public float degreesPerSecond = 30f;

    public override void Update() => transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime);
}
