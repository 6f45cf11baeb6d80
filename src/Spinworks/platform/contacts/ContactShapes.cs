using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Overlap tests of two placed volumes, at one moment or along a straight stretch of their relative way.</summary>
internal static class ContactShapes
{
    // a's centre relative to b's moves in a straight line from `from` to `to` over the frame.
    public static bool SweptOverlap(TriggerVolume a, in Placement pa, TriggerVolume b, in Placement pb, Vector3 from, Vector3 to)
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
    public static bool Overlap(TriggerVolume a, in Placement pa, TriggerVolume b, in Placement pb, Vector3 offset)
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
