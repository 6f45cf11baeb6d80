using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Bench.Platform;

/// <summary>The commonest per-frame work in play: turning about the own up axis.</summary>
public sealed class BenchTurner : Component
{
    public float degreesPerSecond = 40f;

    public override void Update() => transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime);
}
