using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Finds trigger overlaps once per frame: this frame's pairs against last frame's, enter events for the new
/// ones in a fixed order. A pair that was apart is also tested along the way both volumes moved this frame,
/// so a fast mover at a high game speed cannot pass through another volume unseen.
/// </summary>
public sealed class ContactSystem
{
    private readonly List<TriggerVolume> _volumes = [];
    private HashSet<(int, int)> _lastPairs = [];
    private HashSet<(int, int)> _pairs = [];
    private readonly List<(TriggerVolume, TriggerVolume)> _entered = [];
    private readonly List<Component> _receivers = [];
    private int _nextId;

    public IReadOnlyList<TriggerVolume> Volumes => _volumes;

    internal void Add(TriggerVolume v)
    {
        if (v.Id < 0) v.Id = _nextId++;
        if (_volumes.Contains(v)) return;
        int i = _volumes.FindIndex(o => o.Id > v.Id);
        _volumes.Insert(i < 0 ? _volumes.Count : i, v);
        v.HasLastCenter = false;
    }

    internal void Remove(TriggerVolume v)
    {
        _volumes.Remove(v);
        // An inactive volume loses its overlaps, so it enters afresh when it comes back.
        _lastPairs.RemoveWhere(p => p.Item1 == v.Id || p.Item2 == v.Id);
    }

    internal void Step()
    {
        _pairs.Clear();
        _entered.Clear();
        int n = _volumes.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _volumes[i];
            var aNow = a.WorldCenter;
            var aFrom = a.HasLastCenter ? a.LastCenter : aNow;
            for (int j = i + 1; j < n; j++)
            {
                var b = _volumes[j];
                if (a.gameObject == b.gameObject) continue;
                var bNow = b.WorldCenter;
                var bFrom = b.HasLastCenter ? b.LastCenter : bNow;
                var key = (a.Id, b.Id);
                bool wasTouching = _lastPairs.Contains(key);
                if (!Touches(a, aFrom, aNow, b, bFrom, bNow, wasTouching)) continue;
                _pairs.Add(key);
                if (!wasTouching) _entered.Add((a, b));
            }
        }
        foreach (var v in _volumes)
        {
            v.LastCenter = v.WorldCenter;
            v.HasLastCenter = true;
        }
        (_lastPairs, _pairs) = (_pairs, _lastPairs);

        foreach (var (a, b) in _entered)
        {
            Raise(a, b);
            Raise(b, a);
        }
    }

    // The receiving volume may have gone inactive during an earlier event of this frame. A handler may add or
    // remove components, so the receivers are copied first, into a list kept for the purpose.
    private void Raise(TriggerVolume to, TriggerVolume other)
    {
        if (!to.isActiveAndEnabled || !other.isActiveAndEnabled) return;
        _receivers.Clear();
        _receivers.AddRange(to.gameObject.Components);
        foreach (var c in _receivers)
            if (c.isActiveAndEnabled) c.OnTriggerEnter(other);
        _receivers.Clear();
    }

    // A touching pair parts as soon as it stops overlapping; only a pair that was apart is swept, so a
    // frame that starts in contact does not hold the pair together.
    private static bool Touches(TriggerVolume a, Vector3 aFrom, Vector3 aNow, TriggerVolume b, Vector3 bFrom, Vector3 bNow, bool wasTouching)
    {
        var relNow = aNow - bNow;
        if (Overlap(a, b, relNow)) return true;
        if (wasTouching) return false;
        var relFrom = aFrom - bFrom;
        return Vector3.DistanceSquared(relFrom, relNow) > 1e-12f && SweptOverlap(a, b, relFrom, relNow);
    }

    // a's centre relative to b's moves in a straight line from `from` to `to` over the frame.
    private static bool SweptOverlap(TriggerVolume a, TriggerVolume b, Vector3 from, Vector3 to)
    {
        if (a.shape == VolumeShape.Sphere && b.shape == VolumeShape.Sphere)
        {
            float r = a.WorldRadius + b.WorldRadius;
            return SegmentDistanceSquaredToOrigin(from, to) <= r * r;
        }
        if (a.shape == VolumeShape.Sphere) return SweptSphereBox(from, to, a.WorldRadius, b);
        if (b.shape == VolumeShape.Sphere) return SweptSphereBox(-from, -to, b.WorldRadius, a);
        return ClipToBox(from, to, a.WorldHalfExtents + b.WorldHalfExtents, out _, out _);
    }

    private static bool SweptSphereBox(Vector3 from, Vector3 to, float radius, TriggerVolume box)
    {
        var inverse = Quaternion.Inverse(box.transform.rotation);
        var p = Vector3.Transform(from, inverse);
        var q = Vector3.Transform(to, inverse);
        var h = box.WorldHalfExtents;
        if (!ClipToBox(p, q, h + new Vector3(radius), out float lo, out float hi)) return false;

        // Inside the grown box, but perhaps only beside a corner: look for the closest approach. The distance
        // to a box is convex along a line, so narrowing in on the smaller side finds it.
        float r2 = radius * radius;
        for (int i = 0; i < 40 && hi - lo > 1e-6f; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            float d1 = DistanceSquaredToBox(Vector3.Lerp(p, q, m1), h), d2 = DistanceSquaredToBox(Vector3.Lerp(p, q, m2), h);
            if (d1 <= r2 || d2 <= r2) return true;
            if (d1 < d2) hi = m2;
            else lo = m1;
        }
        return DistanceSquaredToBox(Vector3.Lerp(p, q, (lo + hi) / 2f), h) <= r2;
    }

    private static float DistanceSquaredToBox(Vector3 local, Vector3 halfExtents) =>
        Vector3.DistanceSquared(local, Vector3.Clamp(local, -halfExtents, halfExtents));

    private static float SegmentDistanceSquaredToOrigin(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float t = Math.Clamp(-Vector3.Dot(from, d) / d.LengthSquared(), 0f, 1f);
        return (from + d * t).LengthSquared();
    }

    // The part [t0, t1] of the segment from p to q that lies in the box of the given half extents about the origin.
    private static bool ClipToBox(Vector3 p, Vector3 q, Vector3 halfExtents, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = 1f;
        var d = q - p;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = p[axis], delta = d[axis], half = halfExtents[axis];
            if (MathF.Abs(delta) < 1e-12f)
            {
                if (MathF.Abs(start) > half) return false;
                continue;
            }
            float ta = (-half - start) / delta, tb = (half - start) / delta;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    // offset = a's centre minus b's centre.
    private static bool Overlap(TriggerVolume a, TriggerVolume b, Vector3 offset)
    {
        if (a.shape == VolumeShape.Sphere && b.shape == VolumeShape.Sphere)
        {
            float r = a.WorldRadius + b.WorldRadius;
            return offset.LengthSquared() <= r * r;
        }
        if (a.shape == VolumeShape.Sphere) return SphereBox(offset, a.WorldRadius, b);
        if (b.shape == VolumeShape.Sphere) return SphereBox(-offset, b.WorldRadius, a);
        // Two boxes: compared as world-aligned boxes, which is enough for the level's upright markers.
        var ea = a.WorldHalfExtents + b.WorldHalfExtents;
        var d = Vector3.Abs(offset);
        return d.X <= ea.X && d.Y <= ea.Y && d.Z <= ea.Z;
    }

    // Sphere at box-centre + offset against the box in its own rotated frame.
    private static bool SphereBox(Vector3 offset, float radius, TriggerVolume box)
    {
        var local = Vector3.Transform(offset, Quaternion.Inverse(box.transform.rotation));
        var h = box.WorldHalfExtents;
        var closest = Vector3.Clamp(local, -h, h);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }
}
