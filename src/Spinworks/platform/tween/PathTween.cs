using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Moves an object's world position along a Catmull-Rom curve from where it stands through the given points.</summary>
public sealed class PathTween : Tween
{
    private readonly Vector3[] _points;
    private readonly int _resolution;
    private CatmullRomPath? _path;

    public PathTween(Transform target, IReadOnlyList<Vector3> points, float seconds, int resolution)
        : base(target.gameObject, seconds)
    {
        if (points.Count == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        _points = [.. points];
        _resolution = resolution;
    }

    // The curve starts wherever the object is when the tween first runs, not where it was when made.
    protected override void Begin() => _path = Target.Engine.Tweens.Paths.Get(Target.transform.position, _points, _resolution);

    // An ease that overshoots holds at the ends: a path has nowhere to go past them.
    protected override void Apply(float easedProgress) => Target.transform.position = _path!.PointAt(easedProgress);
}
