using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Turns an object's local rotation to the given Euler degrees, the shortest way round.</summary>
public sealed class FieldLocalRotateTween(GameObject target, Vector3 endEulerDegrees, float durationSeconds) : Tween(target, durationSeconds)
{
    private readonly Quaternion _end = EulerMath.FromEulerDegrees(endEulerDegrees);
    private Quaternion _from;
    private Quaternion _to;

    protected override void Begin()
    {
        _from = Target.transform.localRotation;
        // q and -q are the same turn; picking the one nearer the start keeps the way short.
        _to = Quaternion.Dot(_from, _end) < 0f ? Quaternion.Negate(_end) : _end;
    }

    protected override void Apply(float easedProgress) =>
        Target.transform.localRotation = easedProgress >= 1f ? _to : Quaternion.Normalize(Quaternion.Slerp(_from, _to, easedProgress));
}
