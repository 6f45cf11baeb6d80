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

    private readonly record struct Link(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    /// <summary>
    /// Notes this frame's links in one walk up from <paramref name="t"/>, and tells whether the volume hangs from
    /// the same links as last frame, so the way between can be followed; then <paramref name="turn"/> is how far,
    /// in radians, the links turned since, added up: a point carried round by turns that small strays from its
    /// chord by at most the chord × tan(turn / 4). <see cref="Advance"/> makes the noted links last frame's.
    /// </summary>
    public bool Track(Transform t, out float turn)
    {
        turn = 0;
        bool same = true;
        int i = 0;
        for (var x = t; x != null; x = x.parent, i++)
        {
            if (i == _next.Length) Array.Resize(ref _next, i * 2);
            var rotation = x.localRotation;
            _next[i] = new Link(x, x.localPosition, rotation, x.localScale);
            if (!same) continue;
            if (i >= _count || !ReferenceEquals(_links[i].Transform, x))
            {
                same = false;
                continue;
            }
            float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(_links[i].Rotation, rotation)));
            if (dot < 0.9999999f) turn += 2 * MathF.Acos(dot);
        }
        _nextCount = i;
        return same && i == _count && i > 0;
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
