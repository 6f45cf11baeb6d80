using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Where a volume was last frame and is now, its world size, and the sphere its sweep stays inside. A volume
/// that went along a curve keeps its way as <see cref="Segments"/> short straight pieces in a shared buffer.
/// </summary>
internal readonly struct Placement
{
    // Pieces of the way no longer than this share of the volume's own size keep the chord on the arc.
    private const float PieceOfSize = 0.25f;
    private const int MaxSegments = 64;

    public GameObject Owner { get; init; }
    public Vector3 From { get; init; }
    public Vector3 Now { get; init; }
    public float Radius { get; init; }
    public Vector3 HalfExtents { get; init; }
    public Quaternion Rotation { get; init; }
    public Vector3 SweepCentre { get; init; }
    public float SweepRadius { get; init; }

    /// <summary>Straight pieces of the way; 1 for a volume that kept still or went straight.</summary>
    public int Segments { get; init; }

    /// <summary>Where the way's points (Segments + 1 of them) start in the buffer.</summary>
    public int PathStart { get; init; }

    /// <summary>
    /// Places <paramref name="v"/>; a curved way goes into <paramref name="points"/> from <paramref name="used"/> on.
    /// Its links are noted on the way for the next frame, which takes them once <see cref="VolumePath.Advance"/> is called.
    /// </summary>
    public static Placement Of(TriggerVolume v, ref Vector3[] points, ref int used)
    {
        v.WorldPose(out var now, out var rotation, out var scale);
        bool follows = v.Path.Track(v.transform, out float turn);
        var from = v.HasLastCenter ? v.LastCenter : now;
        bool sphere = v.shape == VolumeShape.Sphere;
        var size = Vector3.Abs(scale);
        float radius = sphere ? v.radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z)) : 0f;
        var half = sphere ? Vector3.Zero : Vector3.Abs(v.size * scale) * 0.5f;
        float bound = sphere ? radius : half.Length();
        float piece = PieceOfSize * (sphere ? radius : MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        var placement = new Placement
        {
            Owner = v.gameObject,
            From = from,
            Now = now,
            Radius = radius,
            HalfExtents = half,
            Rotation = rotation,
            SweepCentre = (from + now) * 0.5f,
            SweepRadius = bound + Vector3.Distance(from, now) * 0.5f,
            Segments = 1,
        };
        float chord = Vector3.Distance(from, now);
        if (piece <= 0 || chord <= piece || !v.HasLastCenter || !follows) return placement;

        // Only a way that bends away from its chord by more than a little is cut up.
        float bendLimit = piece * 0.2f;
        if (turn < MathF.PI && chord * MathF.Tan(turn / 4) <= bendLimit) return placement;
        var middle = v.Path.At(0.5f, v.center);
        if (Vector3.Distance(middle, (from + now) * 0.5f) <= bendLimit) return placement;
        float length = Vector3.Distance(from, middle) + Vector3.Distance(middle, now);
        int segments = Math.Clamp((int)MathF.Ceiling(length / piece), 2, MaxSegments);
        if (points.Length < used + segments + 1) Array.Resize(ref points, Math.Max(points.Length * 2, used + segments + 1));

        int start = used;
        var min = now;
        var max = now;
        for (int k = 0; k <= segments; k++)
        {
            var p = k == 0 ? from : k == segments ? now : v.Path.At(k / (float)segments, v.center);
            points[start + k] = p;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        used += segments + 1;
        var centre = (min + max) * 0.5f;
        return placement with
        {
            Segments = segments,
            PathStart = start,
            SweepCentre = centre,
            SweepRadius = bound + Vector3.Distance(min, max) * 0.5f,
        };
    }

    /// <summary>Where the volume was at <paramref name="f"/> of the frame (0 to 1).</summary>
    public Vector3 At(float f, Vector3[] points)
    {
        if (Segments == 1) return Vector3.Lerp(From, Now, f);
        float u = f * Segments;
        int i = Math.Clamp((int)u, 0, Segments - 1);
        return Vector3.Lerp(points[PathStart + i], points[PathStart + i + 1], u - i);
    }
}
