using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Moves an object's local position to a target in a row of hops: a straight move with <c>jumps</c> arcs of
/// height <c>power</c> (local units) added upward. The arcs follow the same eased progress, so the last hop
/// lands where the move ends. With snapping every position is rounded to whole units.
/// </summary>
public sealed class JumpLocalTween : Tween
{
    private readonly Vector3 _to;
    private readonly float _power;
    private readonly int _jumps;
    private readonly bool _snapping;
    private Vector3 _from;

    public JumpLocalTween(Transform target, Vector3 to, float power, int jumps, float seconds, bool snapping)
        : base(target.gameObject, seconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(jumps, 1);
        _to = to;
        _power = power;
        _jumps = jumps;
        _snapping = snapping;
    }

    protected override void Begin() => _from = Target.transform.localPosition;

    protected override void Apply(float easedProgress)
    {
        Vector3 position;
        if (easedProgress == 1f) position = _to;
        else
        {
            float rise = _power * MathF.Abs(MathF.Sin(MathF.PI * _jumps * easedProgress));
            position = Vector3.Lerp(_from, _to, easedProgress) + new Vector3(0f, rise, 0f);
        }
        if (_snapping) position = Vector3.Round(position);
        Target.transform.localPosition = position;
    }
}
