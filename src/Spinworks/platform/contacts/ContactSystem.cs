using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Finds trigger overlaps once per frame: this frame's pairs against last frame's, enter events for the new
/// ones in the order they met, then in a fixed order. A pair that was apart is also tested along the way both
/// volumes went this frame, the arc of a turning wheel cut into short pieces, so a fast mover at a high game
/// speed neither passes through another volume unseen nor cuts across the chord of its arc. Each volume's pose
/// is read once a frame, and only volumes whose sweeps overlap along z and in space are tested as a pair.
/// </summary>
public sealed class ContactSystem
{
    private readonly List<TriggerVolume> _volumes = [];
    // A pair's key: the earlier volume's id in the high half, its partner's in the low.
    private HashSet<long> _lastPairs = [];
    private HashSet<long> _pairs = [];
    private readonly List<(TriggerVolume, TriggerVolume)> _entered = [];
    private readonly List<Component> _receivers = [];
    private readonly List<(float When, int Lo, int Hi)> _enteredAt = [];
    private Placement[] _placed = [];
    private Vector3[] _pathPoints = new Vector3[64];
    private int[] _byDepth = [];
    // Each sweep's nearest and farthest z, read many times over by the sort and the scan.
    private float[] _nearZ = [];
    private float[] _farZ = [];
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
            _nearZ = new float[_placed.Length];
            _farZ = new float[_placed.Length];
        }
        // Each volume's pose once per frame: walking the parent chain for every pair is what a frame cannot afford.
        int pathUsed = 0;
        // Where each volume stands now is also where it starts from next frame: nothing moves before the events.
        for (int i = 0; i < n; i++)
        {
            var v = _volumes[i];
            ref var placed = ref _placed[i];
            // A moving volume's old placement is not copied only to be thrown away.
            if (v.IsStill) placed = v.Still;
            else
            {
                placed = Placement.Of(v, ref _pathPoints, ref pathUsed);
                v.Path.Advance();
                v.Placed(placed);
            }
            _nearZ[i] = placed.SweepCentre.Z - placed.SweepRadius;
            _farZ[i] = placed.SweepCentre.Z + placed.SweepRadius;
            v.LastCenter = placed.Now;
            v.HasLastCenter = true;
        }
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
            float far = _farZ[i];
            for (int oj = oi + 1; oj < n; oj++)
            {
                int j = _byDepth[oj];
                if (_nearZ[j] > far) break;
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
                if (!Touches(a, pa, b, pb, wasTouching, out float when)) continue;
                _pairs.Add(key);
                if (!wasTouching) _enteredAt.Add((when, lo, hi));
            }
        }
        (_lastPairs, _pairs) = (_pairs, _lastPairs);

        // Raised in the order the pairs met during the frame, then in the fixed order of the volumes: first by
        // the one added earlier, then by its partner. A spinner that passes a giver and then a getter within one
        // frame takes its ball before it hands it on.
        _enteredAt.Sort(static (x, y) => x.When != y.When ? x.When.CompareTo(y.When) : x.Lo != y.Lo ? x.Lo.CompareTo(y.Lo) : x.Hi.CompareTo(y.Hi));
        foreach (var (_, lo, hi) in _enteredAt) _entered.Add((_volumes[lo], _volumes[hi]));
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
            float near = _nearZ[index];
            int m = k - 1;
            while (m >= 0 && _nearZ[_byDepth[m]] > near)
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
        // A handler may add or remove components; the ones present now are told, from a reused list, and
        // only those with a handler of their own.
        _receivers.Clear();
        var components = to.gameObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
            if (components[i].HandlesContacts) _receivers.Add(components[i]);
        foreach (var c in _receivers)
            if (c.isActiveAndEnabled) c.OnTriggerEnter(other);
        _receivers.Clear();
    }

    // A touching pair parts as soon as it stops overlapping; only a pair that was apart is swept, so a
    // frame that starts in contact does not hold the pair together.
    // A pair that kept straight meets at the start of the frame as far as the order goes; one of them on a curve
    // meets at the start of the first piece that touches. <paramref name="when"/> is that share of the frame.
    private bool Touches(TriggerVolume a, in Placement pa, TriggerVolume b, in Placement pb, bool wasTouching, out float when)
    {
        when = 0f;
        var relNow = pa.Now - pb.Now;
        if (wasTouching) return ContactShapes.Overlap(a, pa, b, pb, relNow);
        if (pa.Segments == 1 && pb.Segments == 1)
        {
            if (ContactShapes.Overlap(a, pa, b, pb, relNow)) return true;
            var relFrom = pa.From - pb.From;
            return Vector3.DistanceSquared(relFrom, relNow) > 1e-12f && ContactShapes.SweptOverlap(a, pa, b, pb, relFrom, relNow);
        }
        int segments = Math.Max(pa.Segments, pb.Segments);
        var from = pa.From - pb.From;
        for (int k = 1; k <= segments; k++)
        {
            float f = k / (float)segments;
            var to = pa.At(f, _pathPoints) - pb.At(f, _pathPoints);
            bool touch = Vector3.DistanceSquared(from, to) > 1e-12f
                ? ContactShapes.SweptOverlap(a, pa, b, pb, from, to)
                : ContactShapes.Overlap(a, pa, b, pb, to);
            if (touch)
            {
                when = (k - 1) / (float)segments;
                return true;
            }
            from = to;
        }
        return false;
    }
}
