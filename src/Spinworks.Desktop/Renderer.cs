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

    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<ParticleEffect> _particles = [];
    private readonly List<Label3D> _labels = [];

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
        else
        {
            ScreenClear.To(background);
            _backdrop.Draw(background, GetScreenWidth(), windowHeight);
        }
        _widgets.Draw(engine, scaler);
    }

    private void DrawWorld(Engine engine, RColor background, CameraView view, LayoutScaler scaler, int windowHeight)
    {
        Collect(engine);
        var light = WorldSpace.ToRender(TowardLight);
        var under = _under.Draw(background, view, windowHeight, light, _meshes, _trails, _particles);
        GlWork.Flush();
        BeginMode3D(view.Camera);
        // Opaque shapes first, in one draw per mesh; see-through ones after, so what is behind them is there.
        var rest = MeshPainter.Pass.All;
        if (_instances.IsValid)
        {
            foreach (var mesh in _meshes)
                if (mesh != under) MeshPainter.Draw(mesh, view, windowHeight, MeshPainter.Pass.Opaque, _instances);
            _instances.Draw(light, view.Position);
            rest = MeshPainter.Pass.SeeThrough;
        }
        _shader.Begin(light, view.Position);
        foreach (var mesh in _meshes) MeshPainter.Draw(mesh, view, windowHeight, rest, null);
        GlWork.Flush();
        _shader.End();
        Rlgl.Normal3f(0, 0, 0);

        // Ribbons show both faces; particles fade without hiding what is behind them.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var trail in _trails) _effects.DrawTrail(trail, view);
        double now = GetTime();
        foreach (var effect in _particles) EffectPainter.DrawParticles(effect, now);
        GlWork.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();

        foreach (var label in _labels) DrawLabel3D(label, view, scaler);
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

    private void Collect(Engine engine)
    {
        _meshes.Clear();
        _trails.Clear();
        _particles.Clear();
        _labels.Clear();
        foreach (var c in engine.AllComponents)
        {
            if (!c.isActiveAndEnabled) continue;
            switch (c)
            {
                case MeshRenderer m: _meshes.Add(m); break;
                case TrailRenderer t: _trails.Add(t); break;
                case ParticleEffect p: _particles.Add(p); break;
                case Label3D l: _labels.Add(l); break;
            }
        }
    }

    public void Dispose()
    {
        _instances.Dispose();
        _under.Dispose();
        _backdrop.Dispose();
        _shader.Dispose();
        _fonts.Dispose();
    }
}
