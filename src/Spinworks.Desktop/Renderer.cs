using System.Numerics;
using Raylib_cs;
using Spinworks.Platform;
using static Raylib_cs.Raylib;
using Camera = Spinworks.Platform.Camera;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// Draws a frame after the engine ran it: the main camera's view of the world, lit; trails and particles;
/// 3D labels over their objects; then the widgets on top.
/// </summary>
public sealed class Renderer : IDisposable
{
    // Toward the light, in the game's world: from above, a little left and in front of the camera.
    private static readonly Vector3 TowardLight = new(-0.45f, 1f, -0.55f);
    private static readonly RColor NoCamera = new(18, 22, 30, 255);

    private readonly FontSet _fonts = new();
    private readonly LitShader _shader = new();
    private readonly MeshInstances _instances = new();
    private readonly TextPainter _text;
    private readonly WidgetRenderer _widgets;
    private readonly EffectPainter _effects = new();
    private readonly Backdrop _backdrop = new();
    private readonly UnderPicture _under;

    private readonly SceneParts _parts = new();
    private readonly List<KeptShape> _seeThrough = [];
    private readonly List<ShapeCopy> _scratch = [];

    public Renderer()
    {
        _text = new TextPainter(_fonts);
        _widgets = new WidgetRenderer(_text);
        _under = new UnderPicture(_backdrop);
    }

    public TextPainter Text => _text;

    public void Draw(Engine engine, LayoutScaler scaler, int windowHeight)
    {
        var camera = engine.FindObjectOfType<Camera>();
        var background = camera?.backgroundColor.ToRaylib() ?? NoCamera;
        if (camera != null) DrawWorld(engine, background, CameraView.From(camera, scaler, windowHeight), scaler, windowHeight);
        else UnderPicture.DrawBackdrop(_backdrop, background, windowHeight);
        _widgets.Draw(engine, scaler);
    }

    private void DrawWorld(Engine engine, RColor background, CameraView view, LayoutScaler scaler, int windowHeight)
    {
        _parts.Refresh(engine);
        var light = WorldSpace.ToRender(TowardLight);
        var under = _under.Draw(background, view, windowHeight, light, _parts, _instances, _scratch);
        GlWork.Flush();
        BeginMode3D(view.Camera);
        // Opaque shapes first, in one draw per mesh; see-through ones after, so what is behind them is there.
        _seeThrough.Clear();
        var meshes = _parts.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var kept = meshes[i];
            if (!kept.Mesh.isActiveAndEnabled || kept == under) continue;
            var color = kept.Color();
            if (color.A == 0) continue;
            if (color.A < 255 || !_instances.IsValid)
            {
                _seeThrough.Add(kept);
                continue;
            }
            kept.AddTo(_instances, color, view, windowHeight, _scratch);
        }
        _instances.Draw(light, view.Position);

        _shader.Begin(light, view.Position);
        foreach (var kept in _seeThrough)
        {
            var color = kept.Color();
            _scratch.Clear();
            MeshPainter.Place(kept.Mesh, view, windowHeight, _scratch);
            foreach (var copy in _scratch) MeshPainter.Emit(copy.Mesh, copy.World, color);
        }
        GlWork.Flush();
        _shader.End();
        Rlgl.Normal3f(0, 0, 0);

        // Ribbons show both faces; particles fade without hiding what is behind them.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _effects.DrawTrails(_parts.Trails, view);
        double now = GetTime();
        foreach (var effect in _parts.Particles)
            if (effect.isActiveAndEnabled) EffectPainter.DrawParticles(effect, now);
        GlWork.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();

        // Nothing else is drawn between the labels: their quads go to the GL together.
        _text.Hold();
        foreach (var label in _parts.Labels)
            if (label.isActiveAndEnabled) DrawLabel3D(label, view, scaler);
        _text.Release();
    }

    private void DrawLabel3D(Label3D label, CameraView view, LayoutScaler scaler)
    {
        if (label.text.Length == 0) return;
        var at = WorldSpace.ToRender(label.transform.position);
        if (!view.InFront(at)) return;
        var screen = GetWorldToScreen(at, view.Camera);
        float size = label.fontSize * scaler.Scale;
        // A generous box around the point: the label is centred on it and only shrinks when very long.
        var box = new ScreenRect(screen.X - 200 * scaler.Scale, screen.Y - size, 400 * scaler.Scale, size * 2);
        _text.Draw(label, label.text, rich: true, bold: true, size, box, TextAlign.Center, label.color, shadow: true);
    }

    public void Dispose()
    {
        _widgets.Dispose();
        _instances.Dispose();
        _under.Dispose();
        _effects.Dispose();
        _text.Dispose();
        _backdrop.Dispose();
        _shader.Dispose();
        _fonts.Dispose();
    }
}
