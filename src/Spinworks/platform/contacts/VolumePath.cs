using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// The way a volume went during a frame. Each link from the volume up to its root keeps last frame's local
/// pose; turning each link part of the way gives the point the volume passed at that part of the frame, so a
/// volume on a turning wheel follows its arc rather than the chord.
/// </summary>
internal sealed class VolumePath
{
    private readonly List<Link> _links = [];

    private readonly record struct Link(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    public void Remember(Transform t)
    {
        // Written over in place: the chain is the same from frame to frame, and clearing it every time costs.
        int i = 0;
        for (var x = t; x != null; x = x.parent, i++)
        {
            var link = new Link(x, x.localPosition, x.localRotation, x.localScale);
            if (i < _links.Count) _links[i] = link;
            else _links.Add(link);
        }
        if (i < _links.Count) _links.RemoveRange(i, _links.Count - i);
    }

    /// <summary>True when the volume hangs from the same links as last frame, so the way between can be followed.</summary>
    public bool Follows(Transform t)
    {
        int i = 0;
        for (var x = t; x != null; x = x.parent, i++)
            if (i >= _links.Count || !ReferenceEquals(_links[i].Transform, x)) return false;
        return i == _links.Count && i > 0;
    }

    /// <summary>
    /// How far, in radians, the links turned since last frame, added up: a point carried round by turns that
    /// small strays from its chord by at most the chord × tan(turn / 4).
    /// </summary>
    public float Turn()
    {
        float turn = 0;
        foreach (var link in _links)
        {
            float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(link.Rotation, link.Transform.localRotation)));
            if (dot < 0.9999999f) turn += 2 * MathF.Acos(dot);
        }
        return turn;
    }

    /// <summary>Where <paramref name="centre"/> (in the volume's own frame) was at <paramref name="f"/> of the frame (0 to 1).</summary>
    public Vector3 At(float f, Vector3 centre)
    {
        var p = Vector3.Zero;
        var r = Quaternion.Identity;
        var s = Vector3.One;
        for (int i = _links.Count - 1; i >= 0; i--)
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
