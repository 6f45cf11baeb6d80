using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Turns an object's local rotation to the given Euler degrees, the shortest way round.</summary>
public sealed class RotateLocalTween : Tween
{
    private readonly Quaternion _to;
    private Quaternion _from;

    public RotateLocalTween(Transform target, Vector3 eulerDegrees, float seconds) : base(target.gameObject, seconds) =>
        _to = EulerMath.FromEulerDegrees(eulerDegrees);

    protected override void Begin() => _from = Target.transform.localRotation;

    // Slerp takes the shorter arc, so 350° to 10° passes through 0°, not 180°; past 1 it turns on beyond the target.
    protected override void Apply(float easedProgress) =>
        Target.transform.localRotation = easedProgress == 1f ? _to : Quaternion.Normalize(Quaternion.Slerp(_from, _to, easedProgress));
}
