using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// How low and how high in the world what the renderer draws in 3D can reach: a shape as drawn (with its
/// animator's pulse), a trail's ribbon, a particle effect's sparks or coins. Bounds, not exact: never less
/// than what is drawn.
/// </summary>
public static class ShapeHeights
{
    public readonly record struct Span(float Bottom, float Top);

    public static Span Of(MeshRenderer mesh) => Of(mesh, mesh.GetComponentInParent<Animator>());

    /// <summary>A shape whose animator (the one over it, if any) is already known.</summary>
    public static Span Of(MeshRenderer mesh, Animator? animator)
    {
        if (mesh.shape == Shape.Tube) return OfPoints(mesh.tubePoints, mesh.tubeRadius);
        var m = AnimatorPulse.Apply(mesh.transform.localToWorldMatrix, animator);
        // The unit shapes fit in a box of half-size 0.5 (the capsule is twice as tall); a row of the matrix carries
        // each local axis into the world, so its y part is how far that axis reaches up or down.
        float halfUp = mesh.shape == Shape.Capsule ? 1f : 0.5f;
        float reach = 0.5f * MathF.Abs(m.M12) + halfUp * MathF.Abs(m.M22) + 0.5f * MathF.Abs(m.M32);
        return new Span(m.M42 - reach, m.M42 + reach);
    }

    public static Span Of(TrailRenderer trail)
    {
        float bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        foreach (var p in trail.Points)
        {
            bottom = MathF.Min(bottom, p.Y);
            top = MathF.Max(top, p.Y);
        }
        float half = MathF.Abs(trail.width) * 0.5f;
        return new Span(bottom - half, top + half);
    }

    /// <summary>The sparks and coins rise from about the object's position, at most 1.2 radii up, and are smaller than a radius.</summary>
    public static Span Of(ParticleEffect effect)
    {
        float y = effect.transform.position.Y, r = MathF.Max(0.05f, effect.radius);
        return new Span(y - r, y + 2.2f * r);
    }

    private static Span OfPoints(List<Vector3> points, float radius)
    {
        float bottom = float.PositiveInfinity, top = float.NegativeInfinity;
        for (int i = 0; i < points.Count; i++)
        {
            bottom = MathF.Min(bottom, points[i].Y);
            top = MathF.Max(top, points[i].Y);
        }
        return new Span(bottom - radius, top + radius);
    }
}
