using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// The curves tweens walked lately, by the points they go through: a ball sent down the same pipe from the
/// same place walks the same curve, so its table of lengths is worked out once, not on every trip.
/// </summary>
public sealed class PathCache
{
    // Enough for every pipe and every queue length the field can have at once.
    private const int Capacity = 32;

    private readonly (Vector3 Start, Vector3[] Points, int Resolution, CatmullRomPath Path)[] _entries = new (Vector3, Vector3[], int, CatmullRomPath)[Capacity];
    private int _count;
    private int _next;

    private readonly Vector3[]?[] _points = new Vector3[Capacity][];
    private int _nextPoints;

    /// <summary>An array of exactly <paramref name="points"/> that nobody changes: the same one each time it is still kept.</summary>
    public Vector3[] Points(ReadOnlySpan<Vector3> points)
    {
        foreach (var kept in _points)
            if (kept is not null && kept.AsSpan().SequenceEqual(points)) return kept;
        var copy = points.ToArray();
        _points[_nextPoints] = copy;
        _nextPoints = (_nextPoints + 1) % Capacity;
        return copy;
    }

    /// <summary>The curve from <paramref name="start"/> through <paramref name="points"/>, which the caller keeps unchanged.</summary>
    public CatmullRomPath Get(Vector3 start, Vector3[] points, int resolution)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (e.Resolution == resolution && e.Start.Equals(start) && (ReferenceEquals(e.Points, points) || e.Points.AsSpan().SequenceEqual(points))) return e.Path;
        }
        var path = new CatmullRomPath([start, .. points], resolution);
        _entries[_next] = (start, points, resolution, path);
        _next = (_next + 1) % Capacity;
        _count = Math.Max(_count, _next == 0 ? Capacity : _next);
        return path;
    }
}
