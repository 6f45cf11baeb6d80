using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Moves an object's world position along a Catmull-Rom curve from where it stands through the given points.</summary>
public sealed class PathTween : Tween
{
    private Vector3[] _points;
    private int _resolution;
    private CatmullRomPath? _path;

    public PathTween(Transform target, ReadOnlySpan<Vector3> points, float seconds, int resolution)
        : base(target.gameObject, seconds) => (_points, _resolution) = Checked(target, points, resolution);

    /// <summary>This tween, ended and dropped by its runner, made ready to walk another path as if new.</summary>
    internal void Restart(Transform target, ReadOnlySpan<Vector3> points, float seconds, int resolution)
    {
        Restart(target.gameObject, seconds);
        (_points, _resolution) = Checked(target, points, resolution);
        _path = null;
    }

    // The points as the engine keeps them: a trip down the same pipe walks the same array, not a copy of its own.
    private static (Vector3[] Points, int Resolution) Checked(Transform target, ReadOnlySpan<Vector3> points, int resolution)
    {
        if (points.Length == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        return (target.gameObject.Engine.Tweens.Paths.Points(points), resolution);
    }

    // The curve starts wherever the object is when the tween first runs, not where it was when made.
    protected override void Begin() => _path = Target.Engine.Tweens.Paths.Get(Target.transform.position, _points, _resolution);

    // An ease that overshoots holds at the ends: a path has nowhere to go past them.
    protected override void Apply(float easedProgress) => Target.transform.position = _path!.PointAt(easedProgress);
}
