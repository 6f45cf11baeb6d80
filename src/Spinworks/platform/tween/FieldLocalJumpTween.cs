using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Moves an object to a local position in a number of hops of the given height along its parent's up axis.</summary>
public sealed class FieldLocalJumpTween(GameObject target, Vector3 endLocalPosition, float jumpPower, int jumps, float durationSeconds)
    : Tween(target, durationSeconds)
{
    private readonly int _jumps = Math.Max(1, jumps);
    private Vector3 _from;

    protected override void Begin() => _from = Target.transform.localPosition;

    protected override void Apply(float easedProgress)
    {
        if (easedProgress >= 1f)
        {
            Target.transform.localPosition = endLocalPosition;
            return;
        }
        float hop = easedProgress * _jumps % 1f;
        float height = 4f * jumpPower * hop * (1f - hop);
        Target.transform.localPosition = Vector3.Lerp(_from, endLocalPosition, easedProgress) + Vector3.UnitY * height;
    }
}
