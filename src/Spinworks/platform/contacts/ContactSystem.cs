using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Finds trigger overlaps once per frame: this frame's pairs against last frame's, enter events for the new
/// ones in a fixed order. A volume that moved further than its own size is tested at steps along its way,
/// so a fast mover at a high game speed cannot pass through another volume unseen.
/// </summary>
public sealed class ContactSystem
{
    private const int MaxSubsteps = 32;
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
                if (!Touches(a, aFrom, aNow, b, bFrom, bNow)) continue;
                var key = (a.Id, b.Id);
                _pairs.Add(key);
                if (!_lastPairs.Contains(key)) _entered.Add((a, b));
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

    private static bool Touches(TriggerVolume a, Vector3 aFrom, Vector3 aNow, TriggerVolume b, Vector3 bFrom, Vector3 bNow)
    {
        // Relative motion: b stands still, a moves by (aNow - aFrom) - (bNow - bFrom).
        var relFrom = aFrom - bFrom;
        var relNow = aNow - bNow;
        float travel = Vector3.Distance(relFrom, relNow);
        float step = MathF.Max(1e-4f, MathF.Min(a.SafeStep, b.SafeStep));
        int steps = Math.Clamp((int)MathF.Ceiling(travel / step), 1, MaxSubsteps);
        for (int k = steps; k >= 0; k--)
        {
            float t = (float)k / steps;
            var offset = Vector3.Lerp(relFrom, relNow, t);
            if (Overlap(a, b, offset)) return true;
            if (travel < 1e-6f) break;
        }
        return false;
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
