using System.Numerics;
using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>Unlit extras drawn over the lit world: trail ribbons and particle effects.</summary>
public sealed class EffectPainter : IDisposable
{
    private static readonly RColor CoinGold = new(255, 200, 61, 255);
    private const int ParticleCount = 8;

    private readonly List<Vector3> _points = [];
    private readonly List<RColor> _colors = [];
    private readonly RibbonBatch _ribbons = new();

    /// <summary>The ribbons of the enabled trails, in their order, in one draw; inside <paramref name="clip"/>, only those whose box in <paramref name="boxes"/> reaches into it.</summary>
    public void DrawTrails(List<TrailRenderer> trails, CameraView view, PixelBox? clip, List<ScreenRect> boxes)
    {
        for (int i = 0; i < trails.Count; i++)
            if (trails[i].isActiveAndEnabled && (clip is not { } c || i >= boxes.Count || ChangedArea.Reaches(boxes[i], c))) AddTrail(trails[i], view);
        _ribbons.Draw();
    }

    // A ribbon facing the camera, coloured by the trail's gradient from head (newest) to tail.
    private void AddTrail(TrailRenderer trail, CameraView view)
    {
        _points.Clear();
        foreach (var p in trail.Points) _points.Add(WorldSpace.ToRender(p));
        if (_points.Count < 2 || trail.width <= 0) return;

        int last = _points.Count - 1;
        // Index 0 is the oldest point: the tail. Neighbouring segments share a point's colour.
        _colors.Clear();
        for (int i = 0; i <= last; i++) _colors.Add(trail.colorGradient.Evaluate(1f - i / (float)last).ToRaylib());
        for (int i = 1; i <= last; i++)
        {
            var a = _points[i - 1];
            var b = _points[i];
            var along = b - a;
            if (along.LengthSquared() < 1e-10f) continue;
            var side = Vector3.Cross(along, view.Position - b);
            if (side.LengthSquared() < 1e-10f) continue;
            side = Vector3.Normalize(side);
            float tailA = 1f - (i - 1) / (float)last, tailB = 1f - i / (float)last;
            RColor ca = _colors[i - 1], cb = _colors[i];
            // The ribbon narrows toward its tail.
            var sa = side * (trail.width * 0.5f * (1f - 0.7f * tailA));
            var sb = side * (trail.width * 0.5f * (1f - 0.7f * tailB));
            _ribbons.Add(a - sa, ca); _ribbons.Add(a + sa, ca); _ribbons.Add(b + sb, cb);
            _ribbons.Add(a - sa, ca); _ribbons.Add(b + sb, cb); _ribbons.Add(b - sb, cb);
        }
    }

    /// <summary>Lists a trail's ribbon in <paramref name="area"/>: its points, width and colours; returns the box they reach.</summary>
    public static ScreenRect Look(TrailRenderer trail, ChangedArea area, ScreenBounds bounds)
    {
        if (!trail.isActiveAndEnabled || trail.width <= 0)
        {
            area.Add(0, default);
            return default;
        }
        var look = new HashCode();
        look.Add(trail.width);
        look.Add(trail.colorGradient);
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        int count = 0;
        foreach (var p in trail.Points)
        {
            look.Add(p);
            var at = WorldSpace.ToRender(p);
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
            count++;
        }
        var reach = new Vector3(trail.width);
        var box = count < 2 ? default : bounds.Of(min - reach, max + reach);
        area.Add(look.ToHashCode(), box);
        return box;
    }

    /// <summary>
    /// Lists an effect's particles in <paramref name="area"/>: they move with the clock, so they look different in
    /// every frame (<paramref name="frame"/>), within about one and a half radii of the object.
    /// </summary>
    public static ScreenRect Look(ParticleEffect effect, int frame, ChangedArea area, ScreenBounds bounds)
    {
        if (!effect.isActiveAndEnabled)
        {
            area.Add(0, default);
            return default;
        }
        var centre = WorldSpace.ToRender(effect.transform.position);
        var reach = new Vector3(1.6f * MathF.Max(0.05f, effect.radius));
        var box = bounds.Of(centre - reach, centre + reach);
        area.Add(HashCode.Combine(frame, centre), box);
        return box;
    }

    /// <summary>A few sparkles or coins rising and fading around the effect's object, looping on real time.</summary>
    public static void DrawParticles(ParticleEffect effect, double seconds)
    {
        var centre = WorldSpace.ToRender(effect.transform.position);
        float radius = MathF.Max(0.05f, effect.radius);
        for (int i = 0; i < ParticleCount; i++)
        {
            float life = (float)((seconds * 0.9 + i / (double)ParticleCount) % 1.0);
            float angle = i * 2.39996f + (float)seconds * 0.6f;
            float spread = radius * (0.3f + 0.7f * life);
            var p = centre + new Vector3(MathF.Cos(angle) * spread, radius * 1.2f * life, MathF.Sin(angle) * spread);
            float fade = 1f - life;
            if (effect.kind == ParticleKind.Money)
            {
                float coin = radius * 0.22f;
                DrawCylinder(p, coin, coin, coin * 0.25f, 10, CoinGold.WithAlpha(fade));
            }
            else
            {
                float spark = radius * 0.09f * (0.5f + fade);
                DrawCube(p, spark, spark, spark, effect.color.ToRaylib().WithAlpha(fade));
            }
        }
    }

    public void Dispose() => _ribbons.Dispose();
}
