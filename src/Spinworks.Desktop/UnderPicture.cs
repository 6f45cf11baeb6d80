using System.Numerics;
using Spinworks.Platform;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// The backdrop and the lowest shape (the field's floor, most of the window), kept as a picture and laid in at
/// the start of a frame while neither they nor the view change: shading them again costs a software GL more
/// than anything else it draws. Only a shape that everything else stands clear above, seen from above, is
/// taken: nothing can then be behind it, so the depth it would have left is never needed and the frame comes
/// out as it would have.
/// </summary>
public sealed class UnderPicture(Backdrop backdrop) : IDisposable
{
    private readonly record struct Key(
        Vector3 Eye, Vector3 Target, Vector3 Up, float FovY, int Width, int Height, int WindowHeight, Vector3 Light,
        RColor Background, Matrix4x4 World, RColor Color, Shape Shape);

    private readonly OffscreenPicture _picture = new();
    private Key? _kept;
    private KeptShape? _lowest;
    private int _lowestFrame = -1;

    /// <summary>
    /// Starts the frame with the backdrop and, where it can, the lowest of <paramref name="parts"/>' shapes;
    /// returns that shape (the caller leaves it out) or null when it drew the backdrop only. A frame drawn in
    /// several parts passes the same <paramref name="frame"/> (0 or more) for each, and the lowest shape is
    /// looked for once.
    /// </summary>
    public KeptShape? Draw(RColor background, CameraView view, int windowHeight, Vector3 light, SceneParts parts,
        MeshInstances instances, List<ShapeCopy> scratch, int frame = -1)
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        // The picture is laid over the window in window pixels: only where those are the GL's own.
        bool fits = width == GetScreenWidth() && height == GetScreenHeight();
        if (frame < 0 || frame != _lowestFrame)
        {
            _lowest = instances.IsValid ? Lowest(view, parts.Meshes, parts.Trails, parts.Particles) : null;
            _lowestFrame = frame;
        }
        var lowest = _lowest;
        if (lowest == null || !fits || !ScreenClear.CanClearDepthAndStencil || !_picture.Fit(width, height))
        {
            _kept = null;
            DrawBackdrop(backdrop, background, windowHeight);
            return null;
        }
        var camera = view.Camera;
        var mesh = lowest.Mesh;
        var color = lowest.Color();
        var key = new Key(camera.Position, camera.Target, camera.Up, camera.FovY, width, height, windowHeight, light,
            background, lowest.DrawnWorld(), color, mesh.shape);
        if (_kept != key)
        {
            _picture.BeginDrawing();
            DrawBackdrop(backdrop, background, windowHeight);
            BeginMode3D(camera);
            lowest.AddTo(instances, color, view, windowHeight, scratch);
            instances.Draw(light, view.Position);
            GlWork.Flush();
            EndMode3D();
            _picture.EndDrawing();
            _kept = key;
        }
        _picture.Draw();
        // After the copy: a clear queued before it would have the software GL finish the clear on its own first.
        ScreenClear.DepthAndStencil();
        return lowest;
    }

    /// <summary>The cleared window with the backdrop over it, as a frame starts without the kept picture.</summary>
    public static void DrawBackdrop(Backdrop backdrop, RColor background, int windowHeight)
    {
        ScreenClear.To(background);
        backdrop.Draw(background, GetScreenWidth(), windowHeight);
    }

    // The opaque shape whose top is lowest, if the eye and everything else drawn in 3D are above that top. One
    // pass works out each shape's reach once. The shape taken must also reach lowest of all (another shape's
    // bottom below its own is below its top too), and the next lowest bottom must be above its top.
    internal static KeptShape? Lowest(CameraView view, List<KeptShape> meshes, List<TrailRenderer> trails, List<ParticleEffect> particles)
    {
        KeptShape? lowest = null, lowestBottomOf = null;
        float top = float.PositiveInfinity, lowestBottom = float.PositiveInfinity, nextBottom = float.PositiveInfinity;
        foreach (var kept in meshes)
        {
            var mesh = kept.Mesh;
            if (!mesh.isActiveAndEnabled) continue;
            var span = kept.Heights();
            if (span.Bottom < lowestBottom)
            {
                nextBottom = lowestBottom;
                (lowestBottom, lowestBottomOf) = (span.Bottom, kept);
            }
            else nextBottom = MathF.Min(nextBottom, span.Bottom);
            if (mesh.shape != Shape.Tube && span.Top < top && kept.Color().A == 255) (lowest, top) = (kept, span.Top);
        }
        if (lowest == null || view.Position.Y <= top) return null;
        if (lowestBottomOf != lowest || nextBottom <= top) return null;
        foreach (var trail in trails)
            if (trail.isActiveAndEnabled && ShapeHeights.Of(trail).Bottom <= top) return null;
        foreach (var effect in particles)
            if (effect.isActiveAndEnabled && ShapeHeights.Of(effect).Bottom <= top) return null;
        return lowest;
    }

    public void Dispose() => _picture.Dispose();
}
