using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// The way a volume went during a frame. Each link from the volume up to its root keeps last frame's local
/// pose; turning each link part of the way gives the point the volume passed at that part of the frame, so a
/// volume on a turning wheel follows its arc rather than the chord.
/// </summary>
internal sealed class VolumePath
{
    // Written over in place: the chain is the same from frame to frame.
    private Link[] _links = new Link[4];
    private int _count;

    private readonly record struct Link(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    public void Remember(Transform t)
    {
        int i = 0;
        for (var x = t; x != null; x = x.parent, i++)
        {
            if (i == _links.Length) Array.Resize(ref _links, i * 2);
            _links[i] = new Link(x, x.localPosition, x.localRotation, x.localScale);
        }
        _count = i;
    }

    /// <summary>
    /// True when the volume hangs from the same links as last frame, so the way between can be followed; then
    /// <paramref name="turn"/> is how far, in radians, the links turned since, added up: a point carried round
    /// by turns that small strays from its chord by at most the chord × tan(turn / 4).
    /// </summary>
    public bool Follows(Transform t, out float turn)
    {
        turn = 0;
        int i = 0;
        for (var x = t; x != null; x = x.parent, i++)
        {
            if (i >= _count || !ReferenceEquals(_links[i].Transform, x)) return false;
            float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(_links[i].Rotation, x.localRotation)));
            if (dot < 0.9999999f) turn += 2 * MathF.Acos(dot);
        }
        return i == _count && i > 0;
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
