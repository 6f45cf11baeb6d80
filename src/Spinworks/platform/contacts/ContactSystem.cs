using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Finds trigger overlaps once per frame: this frame's pairs against last frame's, enter events for the new
/// ones in a fixed order. A pair that was apart is also tested along the way both volumes moved this frame,
/// so a fast mover at a high game speed cannot pass through another volume unseen. Each volume's pose is read
/// once a frame, and only volumes whose sweeps overlap along z and in space are tested as a pair.
/// </summary>
public sealed class ContactSystem
{
    private readonly List<TriggerVolume> _volumes = [];
    // A pair's key: the earlier volume's id in the high half, its partner's in the low.
    private HashSet<long> _lastPairs = [];
    private HashSet<long> _pairs = [];
    private readonly List<(TriggerVolume, TriggerVolume)> _entered = [];
    private readonly List<Component> _receivers = [];
    private readonly List<(int Lo, int Hi)> _enteredAt = [];
    private Placement[] _placed = [];
    private int[] _byDepth = [];
    private bool _orderStale = true;
    private int _nextId;

    public IReadOnlyList<TriggerVolume> Volumes => _volumes;

    internal void Add(TriggerVolume v)
    {
        if (v.Id < 0) v.Id = _nextId++;
        if (_volumes.Contains(v)) return;
        int i = _volumes.FindIndex(o => o.Id > v.Id);
        _volumes.Insert(i < 0 ? _volumes.Count : i, v);
        v.HasLastCenter = false;
        _orderStale = true;
    }

    internal void Remove(TriggerVolume v)
    {
        if (_volumes.Remove(v)) _orderStale = true;
        // An inactive volume loses its overlaps, so it enters afresh when it comes back.
        _lastPairs.RemoveWhere(p => (int)(p >> 32) == v.Id || (int)p == v.Id);
    }

    internal void Step()
    {
        _pairs.Clear();
        _entered.Clear();
        _enteredAt.Clear();
        int n = _volumes.Count;
        if (_placed.Length < n)
        {
            _placed = new Placement[Math.Max(n, _placed.Length * 2)];
            _byDepth = new int[_placed.Length];
        }
        // Each volume's pose once per frame: walking the parent chain for every pair is what a frame cannot afford.
        for (int i = 0; i < n; i++) _placed[i] = Placement.Of(_volumes[i]);
        // Last frame's order is this frame's starting point, unless volumes came or went.
        if (_orderStale)
        {
            for (int i = 0; i < n; i++) _byDepth[i] = i;
            _orderStale = false;
        }
        SortByNearEdge(n);

        // Only volumes whose sweeps overlap along z can meet; the list sorted by near edge stops the scan early.
        for (int oi = 0; oi < n; oi++)
        {
            int i = _byDepth[oi];
            float far = _placed[i].SweepCentre.Z + _placed[i].SweepRadius;
            for (int oj = oi + 1; oj < n; oj++)
            {
                int j = _byDepth[oj];
                if (_placed[j].SweepCentre.Z - _placed[j].SweepRadius > far) break;
                int lo = Math.Min(i, j), hi = Math.Max(i, j);
                ref readonly var pa = ref _placed[lo];
                ref readonly var pb = ref _placed[hi];
                // Neither sweep can reach the other: no test along the way can find an overlap.
                float reach = pa.SweepRadius + pb.SweepRadius;
                if (Vector3.DistanceSquared(pa.SweepCentre, pb.SweepCentre) > reach * reach) continue;
                if (ReferenceEquals(pa.Owner, pb.Owner)) continue;
                var a = _volumes[lo];
                var b = _volumes[hi];
                long key = ((long)a.Id << 32) | (uint)b.Id;
                bool wasTouching = _lastPairs.Contains(key);
                if (!Touches(a, pa, b, pb, wasTouching)) continue;
                _pairs.Add(key);
                if (!wasTouching) _enteredAt.Add((lo, hi));
            }
        }
        for (int i = 0; i < n; i++)
        {
            _volumes[i].LastCenter = _placed[i].Now;
            _volumes[i].HasLastCenter = true;
        }
        (_lastPairs, _pairs) = (_pairs, _lastPairs);

        // Raised in the fixed order of the volumes, first by the one added earlier, then by its partner.
        _enteredAt.Sort(static (x, y) => x.Lo != y.Lo ? x.Lo.CompareTo(y.Lo) : x.Hi.CompareTo(y.Hi));
        foreach (var (lo, hi) in _enteredAt) _entered.Add((_volumes[lo], _volumes[hi]));
        foreach (var (a, b) in _entered)
        {
            Raise(a, b);
            Raise(b, a);
        }
    }

    // Insertion sort: from one frame to the next the order barely changes.
    private void SortByNearEdge(int n)
    {
        for (int k = 1; k < n; k++)
        {
            int index = _byDepth[k];
            float near = _placed[index].SweepCentre.Z - _placed[index].SweepRadius;
            int m = k - 1;
            while (m >= 0 && _placed[_byDepth[m]].SweepCentre.Z - _placed[_byDepth[m]].SweepRadius > near)
            {
                _byDepth[m + 1] = _byDepth[m];
                m--;
            }
            _byDepth[m + 1] = index;
        }
    }

    // The receiving volume may have gone inactive during an earlier event of this frame.
    private void Raise(TriggerVolume to, TriggerVolume other)
    {
        if (!to.isActiveAndEnabled || !other.isActiveAndEnabled) return;
        // A handler may add or remove components; the ones present now are told, from a reused list.
        _receivers.Clear();
        _receivers.AddRange(to.gameObject.Components);
        foreach (var c in _receivers)
            if (c.isActiveAndEnabled) c.OnTriggerEnter(other);
        _receivers.Clear();
    }

    /// <summary>Where a volume was last frame and is now, its world size, and the sphere its sweep stays inside.</summary>
    private readonly struct Placement
    {
        public GameObject Owner { get; init; }
        public Vector3 From { get; init; }
        public Vector3 Now { get; init; }
        public float Radius { get; init; }
        public Vector3 HalfExtents { get; init; }
        public Quaternion Rotation { get; init; }
        public Vector3 SweepCentre { get; init; }
        public float SweepRadius { get; init; }

        public static Placement Of(TriggerVolume v)
        {
            v.WorldPose(out var now, out var rotation, out var scale);
            var from = v.HasLastCenter ? v.LastCenter : now;
            bool sphere = v.shape == VolumeShape.Sphere;
            var size = Vector3.Abs(scale);
            float radius = sphere ? v.radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z)) : 0f;
            var half = sphere ? Vector3.Zero : Vector3.Abs(v.size * scale) * 0.5f;
            float bound = sphere ? radius : half.Length();
            return new Placement
            {
                Owner = v.gameObject,
                From = from,
                Now = now,
                Radius = radius,
                HalfExtents = half,
                Rotation = rotation,
                SweepCentre = (from + now) * 0.5f,
                SweepRadius = bound + Vector3.Distance(from, now) * 0.5f,
            };
        }
    }

    // A touching pair parts as soon as it stops overlapping; only a pair that was apart is swept, so a
    // frame that starts in contact does not hold the pair together.
    private static bool Touches(TriggerVolume a, in Placement pa, TriggerVolume b, in Placement pb, bool wasTouching)
    {
        var relNow = pa.Now - pb.Now;
        if (Overlap(a, pa, b, pb, relNow)) return true;
        if (wasTouching) return false;
        var relFrom = pa.From - pb.From;
        return Vector3.DistanceSquared(relFrom, relNow) > 1e-12f && SweptOverlap(a, pa, b, pb, relFrom, relNow);
    }

    // a's centre relative to b's moves in a straight line from `from` to `to` over the frame.
    private static bool SweptOverlap(TriggerVolume a, in Placement pa, TriggerVolume b, in Placement pb, Vector3 from, Vector3 to)
    {
        if (a.shape == VolumeShape.Sphere && b.shape == VolumeShape.Sphere)
        {
            float r = pa.Radius + pb.Radius;
            return SegmentDistanceSquaredToOrigin(from, to) <= r * r;
        }
        if (a.shape == VolumeShape.Sphere) return SweptSphereBox(from, to, pa.Radius, pb);
        if (b.shape == VolumeShape.Sphere) return SweptSphereBox(-from, -to, pb.Radius, pa);
        return ClipToBox(from, to, pa.HalfExtents + pb.HalfExtents, out _, out _);
    }

    private static bool SweptSphereBox(Vector3 from, Vector3 to, float radius, in Placement box)
    {
        var inverse = Quaternion.Inverse(box.Rotation);
        var p = Vector3.Transform(from, inverse);
        var q = Vector3.Transform(to, inverse);
        var h = box.HalfExtents;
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
    private static bool Overlap(TriggerVolume a, in Placement pa, TriggerVolume b, in Placement pb, Vector3 offset)
    {
        if (a.shape == VolumeShape.Sphere && b.shape == VolumeShape.Sphere)
        {
            float r = pa.Radius + pb.Radius;
            return offset.LengthSquared() <= r * r;
        }
        if (a.shape == VolumeShape.Sphere) return SphereBox(offset, pa.Radius, pb);
        if (b.shape == VolumeShape.Sphere) return SphereBox(-offset, pb.Radius, pa);
        // Two boxes: compared as world-aligned boxes, which is enough for the level's upright markers.
        var ea = pa.HalfExtents + pb.HalfExtents;
        var d = Vector3.Abs(offset);
        return d.X <= ea.X && d.Y <= ea.Y && d.Z <= ea.Z;
    }

    // Sphere at box-centre + offset against the box in its own rotated frame.
    private static bool SphereBox(Vector3 offset, float radius, in Placement box)
    {
        var local = Vector3.Transform(offset, Quaternion.Inverse(box.Rotation));
        var h = box.HalfExtents;
        var closest = Vector3.Clamp(local, -h, h);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }
}
