using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>Moves its object at a constant world velocity (units per game second).</summary>
public sealed class Mover : Component
{
    public Vector3 velocity;

    public override void Update() => transform.position += velocity * Time.deltaTime;
}
