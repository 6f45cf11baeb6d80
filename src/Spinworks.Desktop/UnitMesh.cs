using System.Collections.Concurrent;
using System.Numerics;

namespace Spinworks.Desktop;

/// <summary>
/// A shape of unit size as a triangle list with smooth normals (flat where the shape has edges), each triangle
/// counter-clockwise seen from outside. Built once per level of detail and shared.
/// </summary>
public sealed class UnitMesh
{
    /// <summary>
    /// The key holds the counts as asked for, not as used: spheres of 8 and 9 rings both build 8
    /// but take two entries. Threads that miss together may each build a mesh, yet GetOrAdd gives
    /// them all the one it stored.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Shape, int Rings, int Slices), UnitMesh> Cache = new();

    private UnitMesh(List<Vector3> positions, List<Vector3> normals)
    {
        // Fix each triangle's winding from its normals, so the builders need not get every loop's direction right.
        for (int i = 0; i < positions.Count; i += 3)
        {
            var face = Vector3.Cross(positions[i + 1] - positions[i], positions[i + 2] - positions[i]);
            // A negative dot product means the face looks inward. On the box's -X side the first
            // triangle has cross product (1, 0, 0) and normals summing to (-3, 0, 0), so the dot
            // is -3 and two corners trade places, taking their normals along.
            if (Vector3.Dot(face, normals[i] + normals[i + 1] + normals[i + 2]) >= 0) continue;
            (positions[i + 1], positions[i + 2]) = (positions[i + 2], positions[i + 1]);
            (normals[i + 1], normals[i + 2]) = (normals[i + 2], normals[i + 1]);
        }
        Positions = [.. positions];
        Normals = [.. normals];
    }

    /// <summary>
    /// The cached mesh's own array, not a copy: treat it as read-only, since a write reaches every
    /// holder of this shape.
    /// </summary>
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }

    /// <summary>Which shape at which level of detail: the same for the same mesh in every run.</summary>
    public (string Shape, int Rings, int Slices) Key { get; private set; }

    private UnitMesh KeptAs((string, int, int) key)
    {
        Key = key;
        return this;
    }

    /// <summary>Diameter 1, centred.</summary>
    public static UnitMesh Sphere(int rings, int slices) => Cache.GetOrAdd(("sphere", rings, slices), static k => Round(k.Rings, k.Slices, 0f).KeptAs(k));

    /// <summary>Diameter 1, height 2 from tip to tip, centred.</summary>
    public static UnitMesh Capsule(int rings, int slices) => Cache.GetOrAdd(("capsule", rings, slices), static k => Round(k.Rings, k.Slices, 0.5f).KeptAs(k));

    /// <summary>Diameter 1, height 1, centred, with flat caps.</summary>
    public static UnitMesh Cylinder(int slices) => Cache.GetOrAdd(("cylinder", 0, slices), static k => BuildCylinder(k.Slices).KeptAs(k));

    /// <summary>1 × 1 × 1, centred.</summary>
    public static UnitMesh Box() => Cache.GetOrAdd(("box", 0, 0), static k => BuildBox().KeptAs(k));

    // A sphere of radius 0.5, its two halves pulled apart by 2 × stretch with a straight side between them.
    private static UnitMesh Round(int rings, int slices, float stretch)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        // An even count puts a ring boundary on the equator, where the halves part: 7 becomes 6,
        // and 3 or less becomes 2.
        rings = Math.Max(rings, 3) & ~1;
        for (int i = 0; i < rings; i++)
        {
            float t0 = MathF.PI * i / rings, t1 = MathF.PI * (i + 1) / rings;
            for (int j = 0; j < slices; j++)
            {
                float f0 = 2 * MathF.PI * j / slices, f1 = 2 * MathF.PI * (j + 1) / slices;
                Quad(p, n, OnSphere(t0, f0), OnSphere(t0, f1), OnSphere(t1, f1), OnSphere(t1, f0), stretch, upper: i < rings / 2);
            }
        }
        // The side spans y = +stretch to -stretch and reuses the rims' horizontal normals, so no
        // shading seam shows where it meets the halves.
        if (stretch > 0)
            for (int j = 0; j < slices; j++)
            {
                float f0 = 2 * MathF.PI * j / slices, f1 = 2 * MathF.PI * (j + 1) / slices;
                Vector3 a = OnSphere(MathF.PI / 2, f0), b = OnSphere(MathF.PI / 2, f1);
                var up = new Vector3(0, stretch, 0);
                AddQuad(p, n, (a * 0.5f + up, a), (b * 0.5f + up, b), (b * 0.5f - up, b), (a * 0.5f - up, a));
            }
        return new UnitMesh(p, n);
    }

    /// <summary>
    /// A point on the unit sphere is its own normal, and half of it is the position. Only the
    /// position is shifted: with stretch 0.5 the top pole lands at y = 0.5 + 0.5 = 1.
    /// </summary>
    private static void Quad(List<Vector3> p, List<Vector3> n, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float stretch, bool upper)
    {
        var up = new Vector3(0, upper ? stretch : -stretch, 0);
        AddQuad(p, n, (a * 0.5f + up, a), (b * 0.5f + up, b), (c * 0.5f + up, c), (d * 0.5f + up, d));
    }

    private static Vector3 OnSphere(float theta, float phi) =>
        new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));

    /// <summary>
    /// Rim points go in with a radial normal for the side and again with a vertical one for the
    /// cap, which keeps the edge sharp.
    /// </summary>
    private static UnitMesh BuildCylinder(int slices)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var top = new Vector3(0, 0.5f, 0);
        for (int j = 0; j < slices; j++)
        {
            float f0 = 2 * MathF.PI * j / slices, f1 = 2 * MathF.PI * (j + 1) / slices;
            var a = new Vector3(MathF.Cos(f0), 0, MathF.Sin(f0));
            var b = new Vector3(MathF.Cos(f1), 0, MathF.Sin(f1));
            AddQuad(p, n, (a * 0.5f + top, a), (b * 0.5f + top, b), (b * 0.5f - top, b), (a * 0.5f - top, a));
            AddTriangle(p, n, (top, Vector3.UnitY), (a * 0.5f + top, Vector3.UnitY), (b * 0.5f + top, Vector3.UnitY));
            AddTriangle(p, n, (-top, -Vector3.UnitY), (b * 0.5f - top, -Vector3.UnitY), (a * 0.5f - top, -Vector3.UnitY));
        }
        return new UnitMesh(p, n);
    }

    private static UnitMesh BuildBox()
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var axis in axes)
            foreach (float sign in new[] { 1f, -1f })
            {
                var normal = axis * sign;
                var u = axes[(Array.IndexOf(axes, axis) + 1) % 3] * 0.5f;
                var v = axes[(Array.IndexOf(axes, axis) + 2) % 3] * 0.5f;
                var c = normal * 0.5f;
                AddQuad(p, n, (c - u - v, normal), (c + u - v, normal), (c + u + v, normal), (c - u + v, normal));
            }
        return new UnitMesh(p, n);
    }

    /// <summary>
    /// The corners must follow the outline in order, in either direction, because the split runs
    /// from a to c.
    /// </summary>
    private static void AddQuad(List<Vector3> p, List<Vector3> n, (Vector3 P, Vector3 N) a, (Vector3 P, Vector3 N) b, (Vector3 P, Vector3 N) c, (Vector3 P, Vector3 N) d)
    {
        AddTriangle(p, n, a, b, c);
        AddTriangle(p, n, a, c, d);
    }

    private static void AddTriangle(List<Vector3> p, List<Vector3> n, (Vector3 P, Vector3 N) a, (Vector3 P, Vector3 N) b, (Vector3 P, Vector3 N) c)
    {
        // Triangles that collapsed to a point (at a pole) would only cost vertices.
        if (Vector3.Cross(b.P - a.P, c.P - a.P).LengthSquared() < 1e-12f) return;
        p.Add(a.P); p.Add(b.P); p.Add(c.P);
        n.Add(a.N); n.Add(b.N); n.Add(c.N);
    }
}
