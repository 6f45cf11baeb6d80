using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked by arc length: equal steps of progress cover equal
/// distances, so a tween along it moves at an even speed however unevenly the points are spaced.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _control;
    private readonly float[] _sampleLengths;
    private readonly int _resolution;

    /// <param name="through">The points the curve passes through, in order; at least two.</param>
    /// <param name="resolution">Samples per segment used to measure length; more follow tight bends better.</param>
    public CatmullRomPath(IReadOnlyList<Vector3> through, int resolution)
    {
        if (through.Count < 2) throw new ArgumentException("a path needs at least two points", nameof(through));
        ArgumentOutOfRangeException.ThrowIfLessThan(resolution, 1);
        _resolution = resolution;

        // Mirrored end points give the first and last segments a tangent that points along them.
        int n = through.Count;
        _control = new Vector3[n + 2];
        for (int i = 0; i < n; i++) _control[i + 1] = through[i];
        _control[0] = 2 * through[0] - through[1];
        _control[^1] = 2 * through[n - 1] - through[n - 2];

        _sampleLengths = new float[SegmentCount * resolution + 1];
        var previous = through[0];
        for (int i = 1; i < _sampleLengths.Length; i++)
        {
            var point = AtParameter((float)i / resolution);
            _sampleLengths[i] = _sampleLengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    public int SegmentCount => _control.Length - 3;

    public float Length => _sampleLengths[^1];

    public Vector3 Start => _control[1];

    public Vector3 End => _control[^2];

    /// <summary>The point <paramref name="fraction"/> of the way along the curve by length; the ends are exact.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (fraction <= 0f || Length <= 0f) return fraction >= 1f ? End : Start;
        if (fraction >= 1f) return End;

        float target = fraction * Length;
        int lo = 0, hi = _sampleLengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_sampleLengths[mid] <= target) lo = mid;
            else hi = mid;
        }
        float span = _sampleLengths[hi] - _sampleLengths[lo];
        float within = span <= 0f ? 0f : (target - _sampleLengths[lo]) / span;
        return AtParameter((lo + within) / _resolution);
    }

    // s runs from 0 at the first point to SegmentCount at the last.
    private Vector3 AtParameter(float s)
    {
        int segment = Math.Clamp((int)s, 0, SegmentCount - 1);
        float u = s - segment;
        var p0 = _control[segment];
        var p1 = _control[segment + 1];
        var p2 = _control[segment + 2];
        var p3 = _control[segment + 3];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
