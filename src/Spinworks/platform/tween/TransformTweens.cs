using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Starts tweens on a transform, registered with its engine:
/// <c>transform.MovePath(points, 2f, resolution: 10).SetEase(StandardEases.Linear)</c>.
/// Every tween runs on scaled game time, from the values the object has when it first runs; it stops when
/// killed, when complete, or when its object is destroyed or goes back to the pool.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// Moves the world position along a Catmull-Rom curve through the current position and then <paramref name="points"/>,
    /// at an even speed; it ends exactly on the last point. A caller that sends objects on trip after trip can hand
    /// back its last tween as <paramref name="reuse"/>: once that one has ended it starts again instead of a new one.
    /// </summary>
    public static PathTween MovePath(this Transform transform, ReadOnlySpan<Vector3> points, float seconds, int resolution = 10, PathTween? reuse = null)
    {
        if (reuse is not { Queued: false }) return Add(transform, new PathTween(transform, points, seconds, resolution));
        reuse.Restart(transform, points, seconds, resolution);
        return Add(transform, reuse);
    }

    /// <summary>Turns the local rotation to <paramref name="eulerDegrees"/> the shortest way.</summary>
    public static RotateLocalTween RotateLocalTo(this Transform transform, Vector3 eulerDegrees, float seconds) =>
        Add(transform, new RotateLocalTween(transform, eulerDegrees, seconds));

    /// <summary>Moves one axis of the local position to <paramref name="to"/>.</summary>
    public static MoveLocalAxisTween MoveLocalAxis(this Transform transform, Axis axis, float to, float seconds) =>
        Add(transform, new MoveLocalAxisTween(transform, axis, to, seconds));

    /// <summary>Hops the local position to <paramref name="to"/> in <paramref name="jumps"/> arcs <paramref name="power"/> high.</summary>
    public static JumpLocalTween JumpLocal(this Transform transform, Vector3 to, float power, int jumps, float seconds, bool snapping = false) =>
        Add(transform, new JumpLocalTween(transform, to, power, jumps, seconds, snapping));

    /// <summary>Stops every tween of this object where it stands.</summary>
    public static void KillTweens(this Transform transform) => transform.gameObject.Engine.Tweens.KillTweensOf(transform.gameObject);

    private static T Add<T>(Transform transform, T tween) where T : Tween => transform.gameObject.Engine.Tweens.Add(tween);
}
