using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// The way a volume went during a frame. Each link from the volume up to its root keeps last frame's local
/// pose; turning each link part of the way gives the point the volume passed at that part of the frame, so a
/// volume on a turning wheel follows its arc rather than the chord.
/// </summary>
internal sealed class VolumePath
{
    // Last frame's links, and this frame's as they are noted: two arrays written over in place and swapped, as
    // the chain is the same from frame to frame.
    private Link[] _links = new Link[4];
    private Link[] _next = new Link[4];
    private int _count;
    private int _nextCount;
    // The turned links' dot products, from the volume up, for the exact turn when the bounds leave it open.
    private float[] _dots = new float[4];
    private int _dotCount;

    // Far wider than the rounding of a few float operations.
    private const float BoundMargin = 1e-4f;

    private struct Link
    {
        public Transform Transform;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
    }

    /// <summary>
    /// Notes this frame's links in one walk up from <paramref name="t"/>, and tells whether the volume hangs from
    /// the same links as last frame, so the way between can be followed; then the links' turns since, added up in
    /// radians, lie between <paramref name="lowTurn"/> and <paramref name="highTurn"/>, and <see cref="Turn"/>
    /// tells it exactly: a point carried round by turns that small strays from its chord by at most the
    /// chord × tan(turn / 4). <see cref="Advance"/> makes the noted links last frame's.
    /// </summary>
    public bool Track(Transform t, out float lowTurn, out float highTurn)
    {
        lowTurn = highTurn = 0;
        _dotCount = 0;
        bool same = true;
        int i = 0;
        for (var x = t; x != null; x = x.parent, i++)
        {
            if (i == _next.Length) Array.Resize(ref _next, i * 2);
            var rotation = x.localRotation;
            // The chain is the same frame after frame: its transforms are written, with the collector's
            // bookkeeping that storing a reference costs, only where they changed.
            ref var link = ref _next[i];
            if (!ReferenceEquals(link.Transform, x)) link.Transform = x;
            link.Position = x.localPosition;
            link.Rotation = rotation;
            link.Scale = x.localScale;
            if (!same) continue;
            if (i >= _count || !ReferenceEquals(_links[i].Transform, x))
            {
                same = false;
                continue;
            }
            float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(_links[i].Rotation, rotation)));
            if (!(dot < 0.9999999f)) continue;
            if (_dotCount == _dots.Length) Array.Resize(ref _dots, _dotCount * 2);
            _dots[_dotCount++] = dot;
            // √(2(1 − d)) ≤ acos(d) ≤ √(2(1 − d)) × (1 + (1 − d)/6), widened for rounding: acos waits until asked.
            float e = 1f - dot;
            float root = MathF.Sqrt(2 * e);
            lowTurn += 2 * root * (1 - BoundMargin);
            highTurn += 2 * root * (1 + e / 6) * (1 + BoundMargin);
        }
        _nextCount = i;
        return same && i == _count && i > 0;
    }

    /// <summary>How far the links turned, in radians, added up, as <see cref="Track"/> last found them.</summary>
    public float Turn()
    {
        float turn = 0;
        for (int k = 0; k < _dotCount; k++) turn += 2 * MathF.Acos(_dots[k]);
        return turn;
    }

    /// <summary>This frame's links, as <see cref="Track"/> noted them, become the ones the next frame follows from.</summary>
    public void Advance()
    {
        (_links, _next) = (_next, _links);
        _count = _nextCount;
    }

    /// <summary>Where <paramref name="centre"/> (in the volume's own frame) was at <paramref name="f"/> of the frame (0 to 1).</summary>
    public Vector3 At(float f, Vector3 centre)
    {
        var p = Vector3.Zero;
        var r = Quaternion.Identity;
        var s = Vector3.One;
        for (int i = _count - 1; i >= 0; i--)
        {
            var link = _links[i];
            var t = link.Transform;
            var lp = Vector3.Lerp(link.Position, t.localPosition, f);
            var lr = Quaternion.Slerp(link.Rotation, t.localRotation, f);
            p += Vector3.Transform(lp * s, r);
            r = Quaternion.Normalize(Quaternion.Concatenate(lr, r));
            s *= Vector3.Lerp(link.Scale, t.localScale, f);
        }
        return p + Vector3.Transform(centre * s, r);
    }
}
