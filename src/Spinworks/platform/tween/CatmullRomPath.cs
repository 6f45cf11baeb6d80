using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked by arc length: equal steps of progress cover equal
/// distances, so a tween along it moves at an even speed however unevenly the points are spaced.
/// </summary>
public sealed class CatmullRomPath
{
    // Five-point Gauss-Legendre nodes and weights on [-1, 1]: exact enough for the speed of a cubic.
    private static readonly float[] Nodes = [0f, -0.53846931f, 0.53846931f, -0.90617985f, 0.90617985f];
    private static readonly float[] Weights = [0.56888889f, 0.47862867f, 0.47862867f, 0.23692689f, 0.23692689f];

    private readonly Vector3[] _control;
    private readonly Terms[] _terms;
    private readonly float[] _sampleLengths;
    private readonly int _resolution;

    /// <param name="through">The points the curve passes through, in order; at least two.</param>
    /// <param name="resolution">Samples per segment in the table of lengths; the walk between samples is refined on the curve itself.</param>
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
        _terms = new Terms[SegmentCount];
        for (int i = 0; i < _terms.Length; i++) _terms[i] = Terms.Of(_control[i], _control[i + 1], _control[i + 2], _control[i + 3]);

        _sampleLengths = new float[SegmentCount * resolution + 1];
        for (int i = 1; i < _sampleLengths.Length; i++)
        {
            var (segment, u0) = SampleStart(i - 1);
            _sampleLengths[i] = _sampleLengths[i - 1] + ArcLength(segment, u0, u0 + 1f / resolution);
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

        var (segment, u0) = SampleStart(lo);
        float width = 1f / _resolution;
        float span = _sampleLengths[hi] - _sampleLengths[lo];
        float wanted = target - _sampleLengths[lo];
        if (span <= 0f) return Evaluate(segment, u0);

        // Newton's method on the length from the sample: the curve's speed can change a lot within one sample.
        float u = u0 + width * wanted / span;
        for (int i = 0; i < 4; i++)
        {
            float speed = Tangent(segment, u).Length();
            if (speed < 1e-6f) break;
            u = Math.Clamp(u - (ArcLength(segment, u0, u) - wanted) / speed, u0, u0 + width);
        }
        return Evaluate(segment, u);
    }

    private (int Segment, float U) SampleStart(int sample) => (sample / _resolution, (float)(sample % _resolution) / _resolution);

    private float ArcLength(int segment, float from, float to)
    {
        float half = (to - from) / 2f, mid = (to + from) / 2f, sum = 0f;
        for (int i = 0; i < Nodes.Length; i++) sum += Weights[i] * Tangent(segment, mid + half * Nodes[i]).Length();
        return sum * half;
    }

    private Vector3 Evaluate(int segment, float u)
    {
        ref readonly var t = ref _terms[segment];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (t.Twice1 + t.Linear * u + t.Square * u2 + t.Cube * u3);
    }

    private Vector3 Tangent(int segment, float u)
    {
        ref readonly var t = ref _terms[segment];
        return 0.5f * (t.Linear + 2f * t.Square * u + 3f * t.Cube * u * u);
    }

    // A segment's polynomial terms, worked out once: a walk along the curve asks for dozens of tangents a step,
    // and each gives the very value it gave when its terms were made afresh from the four points.
    private readonly record struct Terms(Vector3 Twice1, Vector3 Linear, Vector3 Square, Vector3 Cube)
    {
        public static Terms Of(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
            new(2f * p1, p2 - p0, 2f * p0 - 5f * p1 + 4f * p2 - p3, 3f * p1 - p0 - 3f * p2 + p3);
    }
}
