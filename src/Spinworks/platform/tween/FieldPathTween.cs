using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Moves an object along a Catmull-Rom curve in full 3D that starts where the object is when the tween
/// begins and runs through every point in turn. Each segment is sampled <c>resolution</c> times and the
/// move keeps an even speed along those samples; it ends exactly on the last point.
/// </summary>
public sealed class FieldPathTween : Tween
{
    private readonly Vector3[] _points;
    private readonly int _resolution;
    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    public FieldPathTween(GameObject target, Vector3[] points, float durationSeconds, int resolution = 10)
        : base(target, durationSeconds)
    {
        _points = points;
        _resolution = Math.Max(1, resolution);
        _samples = new Vector3[points.Length * _resolution + 1];
        _distances = new float[_samples.Length];
    }

    protected override void Begin()
    {
        var start = Target.transform.position;
        _samples[0] = start;
        int k = 1;
        for (int segment = 0; segment < _points.Length; segment++)
        {
            Vector3 p0 = Point(segment - 1, start), p1 = Point(segment, start), p2 = Point(segment + 1, start), p3 = Point(segment + 2, start);
            for (int s = 1; s <= _resolution; s++, k++)
            {
                _samples[k] = CatmullRom(p0, p1, p2, p3, (float)s / _resolution);
                _distances[k] = _distances[k - 1] + Vector3.Distance(_samples[k - 1], _samples[k]);
            }
        }
    }

    protected override void Apply(float easedProgress)
    {
        if (easedProgress >= 1f)
        {
            Target.transform.position = _points.Length > 0 ? _points[^1] : _samples[0];
            return;
        }
        float total = _distances[^1];
        float along = Math.Clamp(easedProgress, 0f, 1f) * total;
        int i = Array.BinarySearch(_distances, along);
        if (i < 0) i = ~i;
        if (i <= 0 || total <= 0f)
        {
            Target.transform.position = _samples[0];
            return;
        }
        float span = _distances[i] - _distances[i - 1];
        float t = span <= 0f ? 1f : (along - _distances[i - 1]) / span;
        Target.transform.position = Vector3.Lerp(_samples[i - 1], _samples[i], t);
    }

    // Control point i of start + points, the ends repeated so the curve passes through both of them.
    private Vector3 Point(int i, Vector3 start)
    {
        int last = _points.Length;
        i = Math.Clamp(i, 0, last);
        return i == 0 ? start : _points[i - 1];
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
