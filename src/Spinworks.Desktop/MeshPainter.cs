using System.Numerics;
using Raylib_cs;
using Spinworks.Platform;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// Draws one mesh renderer's shape at its object's world matrix, with smooth normals for the lit shader.
/// Shapes get more segments only when they cover many pixels: software GL pays for every vertex. Opaque
/// shapes go to the instanced meshes; see-through ones, drawn after them, through rlgl's batch (<see cref="Emit"/>).
/// </summary>
public static class MeshPainter
{
    private static readonly RColor Fallback = new(200, 200, 205, 255);

    /// <summary>The colour <paramref name="mesh"/> is drawn in: its first material's, or a light grey without one.</summary>
    public static RColor ColorOf(MeshRenderer mesh) => mesh.material?.color.ToRaylib() ?? Fallback;

    /// <summary>Adds to <paramref name="into"/> the unit meshes that make up <paramref name="mesh"/>'s shape as it stands now.</summary>
    public static void Place(MeshRenderer mesh, CameraView view, int windowHeight, List<ShapeCopy> into)
    {
        if (mesh.shape == Shape.Tube)
        {
            Tube(mesh, view, windowHeight, into);
            return;
        }

        var t = mesh.transform;
        float size = SizeOf(t);
        if (size <= 0) return;
        var world = t.localToWorldMatrix;
        float pixels = view.PixelsAcross(WorldSpace.ToRender(world.Translation), size, windowHeight);
        into.Add(new ShapeCopy(UnitFor(mesh.shape, pixels), WorldSpace.ToRender(AnimatorPulse.Apply(world, mesh))));
    }

    /// <summary>The unit mesh for a shape other than a tube spanning <paramref name="pixels"/>.</summary>
    public static UnitMesh UnitFor(Shape shape, float pixels) => shape switch
    {
        Shape.Sphere => UnitMesh.Sphere(Rings(pixels), Slices(pixels)),
        Shape.Capsule => UnitMesh.Capsule(Rings(pixels), Slices(pixels)),
        Shape.Cylinder => UnitMesh.Cylinder(Slices(pixels)),
        _ => UnitMesh.Box(),
    };

    /// <summary>The largest of an object's sizes along its axes in the world.</summary>
    public static float SizeOf(Platform.Transform t)
    {
        var scale = t.lossyScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }

    /// <summary>
    /// Which level of detail <see cref="Place"/> picks for a shape spanning <paramref name="pixels"/>: equal
    /// numbers, equal meshes. A tube's span is its width at its first point.
    /// </summary>
    public static int Detail(Shape shape, float pixels) => shape switch
    {
        Shape.Tube => pixels > 12 ? 8 : 5,
        Shape.Sphere or Shape.Capsule => Rings(pixels) * 100 + Slices(pixels),
        Shape.Cylinder => Slices(pixels),
        _ => 0,
    };

    /// <summary>Sends a unit mesh through <paramref name="world"/> (render space) to rlgl's batch.</summary>
    public static void Emit(UnitMesh mesh, Matrix4x4 world, RColor color)
    {
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring matrix turns triangles inside out; swapping two corners turns them back.
        bool mirrored = world.GetDeterminant() < 0;
        var positions = mesh.Positions;
        var normals = mesh.Normals;

        Rlgl.CheckRenderBatchLimit(positions.Length);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < positions.Length; i += 3)
        {
            Vertex(i);
            Vertex(mirrored ? i + 2 : i + 1);
            Vertex(mirrored ? i + 1 : i + 2);
        }
        Rlgl.End();

        void Vertex(int k)
        {
            var n = Vector3.TransformNormal(normals[k], normalMatrix);
            var p = Vector3.Transform(positions[k], world);
            Rlgl.Normal3f(n.X, n.Y, n.Z);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    // A pipe through world points: a cylinder per segment, and a ball at each bend to close the gap.
    private static void Tube(MeshRenderer mesh, CameraView view, int windowHeight, List<ShapeCopy> into)
    {
        var points = mesh.tubePoints;
        float r = mesh.tubeRadius;
        if (points.Count < 2 || r <= 0) return;
        int slices = Detail(Shape.Tube, view.PixelsAcross(WorldSpace.ToRender(points[0]), r * 2, windowHeight));
        var cylinder = UnitMesh.Cylinder(slices);
        var joint = UnitMesh.Sphere(4, slices);
        for (int i = 1; i < points.Count; i++)
        {
            var a = WorldSpace.ToRender(points[i - 1]);
            var b = WorldSpace.ToRender(points[i]);
            var along = b - a;
            float length = along.Length();
            if (length < 1e-5f) continue;
            var world = Matrix4x4.CreateScale(2 * r, length, 2 * r) * Matrix4x4.CreateFromQuaternion(TurnUpTo(along / length))
                * Matrix4x4.CreateTranslation((a + b) / 2);
            into.Add(new ShapeCopy(cylinder, world));
            if (i < points.Count - 1 && Bends(points[i - 1], points[i], points[i + 1]))
                into.Add(new ShapeCopy(joint, Matrix4x4.CreateScale(2 * r) * Matrix4x4.CreateTranslation(b)));
        }
    }

    private static Quaternion TurnUpTo(Vector3 direction)
    {
        float d = Vector3.Dot(Vector3.UnitY, direction);
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(d));
    }

    private static bool Bends(Vector3 a, Vector3 b, Vector3 c)
    {
        var u = b - a;
        var v = c - b;
        float lengths = u.Length() * v.Length();
        return lengths > 0 && Vector3.Dot(u, v) / lengths < 0.94f;
    }

    // A ball of twenty-odd pixels looks round with six rings of eight; the field draws hundreds of them.
    private static int Rings(float pixels) => pixels switch
    {
        < 12 => 4,
        < 32 => 6,
        < 48 => 8,
        < 140 => 14,
        _ => 20,
    };

    private static int Slices(float pixels) => pixels switch
    {
        < 12 => 6,
        < 32 => 8,
        < 48 => 10,
        < 140 => 20,
        < 300 => 36,
        _ => 48,
    };
}
