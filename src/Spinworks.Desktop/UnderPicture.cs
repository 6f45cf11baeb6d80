using System.Numerics;
using Spinworks.Platform;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// The backdrop and the lowest shape (the field's floor, most of the window), kept as a picture and copied in at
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
    private readonly MeshInstances _instances = new();
    private Key? _kept;

    /// <summary>
    /// Starts the frame with the backdrop and, where it can, the lowest of <paramref name="meshes"/>; returns that
    /// shape (the caller leaves it out) or null when it drew the backdrop only.
    /// </summary>
    public MeshRenderer? Draw(RColor background, CameraView view, int windowHeight, Vector3 light,
        List<MeshRenderer> meshes, List<TrailRenderer> trails, List<ParticleEffect> particles)
    {
        int width = GetRenderWidth(), height = GetRenderHeight();
        // The picture is laid over the window in window pixels: only where those are the GL's own.
        bool fits = width == GetScreenWidth() && height == GetScreenHeight();
        var lowest = _instances.IsValid ? Lowest(view, meshes, trails, particles) : null;
        if (lowest == null || !fits || !_picture.Fit(width, height) || !ScreenClear.DepthAndStencil())
        {
            _kept = null;
            ScreenClear.To(background);
            backdrop.Draw(background, GetScreenWidth(), windowHeight);
            return null;
        }
        var camera = view.Camera;
        var key = new Key(camera.Position, camera.Target, camera.Up, camera.FovY, width, height, windowHeight, light,
            background, AnimatorPulse.Apply(lowest.transform.localToWorldMatrix, lowest), lowest.material!.color.ToRaylib(), lowest.shape);
        if (_kept != key)
        {
            _picture.BeginDrawing();
            ScreenClear.To(background);
            backdrop.Draw(background, GetScreenWidth(), windowHeight);
            BeginMode3D(camera);
            MeshPainter.Draw(lowest, view, windowHeight, MeshPainter.Pass.Opaque, _instances);
            _instances.Draw(light, view.Position);
            GlWork.Flush();
            EndMode3D();
            _picture.EndDrawing();
            _kept = key;
        }
        _picture.Draw();
        return lowest;
    }

    // The opaque shape whose top is lowest, if the eye and everything else drawn in 3D are above that top.
    internal static MeshRenderer? Lowest(CameraView view, List<MeshRenderer> meshes, List<TrailRenderer> trails, List<ParticleEffect> particles)
    {
        MeshRenderer? lowest = null;
        float top = float.PositiveInfinity;
        foreach (var mesh in meshes)
        {
            if (mesh.shape == Shape.Tube || mesh.material is not { } material || material.color.ToRaylib().A != 255) continue;
            float t = ShapeHeights.Of(mesh).Top;
            if (t < top) (lowest, top) = (mesh, t);
        }
        if (lowest == null || view.Position.Y <= top) return null;
        foreach (var mesh in meshes)
            if (mesh != lowest && ShapeHeights.Of(mesh).Bottom <= top) return null;
        foreach (var trail in trails)
            if (ShapeHeights.Of(trail).Bottom <= top) return null;
        foreach (var effect in particles)
            if (ShapeHeights.Of(effect).Bottom <= top) return null;
        return lowest;
    }

    public void Dispose()
    {
        _instances.Dispose();
        _picture.Dispose();
    }
}
