/*
 * Captures the chosen coordinate once, when the tween first advances, then on each step blends
 * from it to the target and writes the result back.
 */
using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Moves one component of an object's local position; the other two are left to whatever else moves them.</summary>
public sealed class MoveLocalAxisTween : Tween
{
    private readonly Axis _axis;
    private readonly float _to;
    private float _from;

    public MoveLocalAxisTween(Transform target, Axis axis, float to, float seconds) : base(target.gameObject, seconds)
    {
        _axis = axis;
        _to = to;
    }

    protected override void Begin() => _from = Get(Target.transform.localPosition, _axis);

    protected override void Apply(float easedProgress)
    {
        // The last step passes exactly 1, so the end value carries no rounding; an overshooting
        // ease goes past it: 2 to 10 at 1.1 gives 10.8.
        float value = easedProgress == 1f ? _to : _from + (_to - _from) * easedProgress;
        // Rereads the position each step, so moves made meanwhile on the other axes survive.
        Target.transform.localPosition = Set(Target.transform.localPosition, _axis, value);
    }

    private static float Get(Vector3 v, Axis axis) => axis switch
    {
        Axis.X => v.X,
        Axis.Y => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// Any axis but X or Y counts as Z, as in Get.
    /// </summary>
    private static Vector3 Set(Vector3 v, Axis axis, float value) => axis switch
    {
        Axis.X => v with { X = value },
        Axis.Y => v with { Y = value },
        _ => v with { Z = value },
    };
}
