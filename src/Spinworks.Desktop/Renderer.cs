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
    private int _looks;
    // Where each trail, effect and 3D label reaches, as the last look found, in the parts' order.
    private readonly List<ScreenRect> _trailBoxes = [], _particleBoxes = [], _labelBoxes = [];

    public Renderer()
    {
        _text = new TextPainter(_fonts);
        _widgets = new WidgetRenderer(_text);
        _under = new UnderPicture(_backdrop);
    }

    public TextPainter Text => _text;

    /// <summary>
    /// Draws the frame; inside <paramref name="clip"/> only (a part of the window redrawn over the kept frame),
    /// only what reaches into it, as the <see cref="Look"/> just before found.
    /// </summary>
    public void Draw(Engine engine, LayoutScaler scaler, int windowHeight, PixelBox? clip = null)
    {
        var camera = engine.FindObjectOfType<Camera>();
        var background = camera?.backgroundColor.ToRaylib() ?? NoCamera;
        if (camera != null) DrawWorld(engine, background, CameraView.From(camera, scaler, windowHeight), scaler, windowHeight, clip);
        else UnderPicture.DrawBackdrop(_backdrop, background, windowHeight);
        _widgets.Draw(engine, scaler, clip);
    }

    /// <summary>Lists in <paramref name="area"/> the pieces <see cref="Draw"/> would draw now, in its order, and keeps where each reaches.</summary>
    public void Look(Engine engine, LayoutScaler scaler, int windowWidth, int windowHeight, ChangedArea area)
    {
        var camera = engine.FindObjectOfType<Camera>();
        var background = camera?.backgroundColor.ToRaylib() ?? NoCamera;
        var whole = new HashCode();
        whole.Add(windowWidth);
        whole.Add(windowHeight);
        whole.Add(background.R | background.G << 8 | background.B << 16 | background.A << 24);
        if (camera == null)
        {
            area.Begin(whole.ToHashCode());
            _widgets.Look(engine, scaler, area);
            return;
        }
        var view = CameraView.From(camera, scaler, windowHeight);
        whole.Add(view.Camera.Position);
        whole.Add(view.Camera.Target);
        whole.Add(view.Camera.Up);
        whole.Add(view.Camera.FovY);
        area.Begin(whole.ToHashCode());

        _parts.Refresh(engine);
        var bounds = new ScreenBounds(view, windowWidth, windowHeight);
        foreach (var kept in _parts.Meshes) kept.Look(area, bounds);
        _trailBoxes.Clear();
        foreach (var trail in _parts.Trails) _trailBoxes.Add(EffectPainter.Look(trail, area, bounds));
        _looks++;
        _particleBoxes.Clear();
        foreach (var effect in _parts.Particles) _particleBoxes.Add(EffectPainter.Look(effect, _looks, area, bounds));
        _labelBoxes.Clear();
        foreach (var label in _parts.Labels) _labelBoxes.Add(LookAt(label, view, scaler, area));
        _widgets.Look(engine, scaler, area);
    }

    private ScreenRect LookAt(Label3D label, CameraView view, LayoutScaler scaler, ChangedArea area)
    {
        if (!label.isActiveAndEnabled || !LabelBox(label, view, scaler, out var box, out float size))
        {
            area.Add(0, default);
            return default;
        }
        var reach = _text.Bounds(label, label.text, rich: true, bold: true, size, box, TextAlign.Center, shadow: true);
        area.Add(HashCode.Combine(label.text, size, box, label.color), reach);
        return reach;
    }

    private static bool Reaches(PixelBox? clip, ScreenRect box) => clip is not { } c || ChangedArea.Reaches(box, c);

    private static bool Reaches(PixelBox? clip, List<ScreenRect> boxes, int i) => clip is not { } c || i >= boxes.Count || ChangedArea.Reaches(boxes[i], c);

    private void DrawWorld(Engine engine, RColor background, CameraView view, LayoutScaler scaler, int windowHeight, PixelBox? clip)
    {
        _parts.Refresh(engine);
        var light = WorldSpace.ToRender(TowardLight);
        // The parts of one frame come after one look.
        var under = _under.Draw(background, view, windowHeight, light, _parts, _instances, _scratch, clip is null ? -1 : _looks);
        GlWork.Flush();
        BeginMode3D(view.Camera);
        // Opaque shapes first, in one draw per mesh; see-through ones after, so what is behind them is there.
        _seeThrough.Clear();
        var meshes = _parts.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var kept = meshes[i];
            if (!kept.Mesh.isActiveAndEnabled || kept == under || !Reaches(clip, kept.Looked)) continue;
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
        _effects.DrawTrails(_parts.Trails, view, clip, _trailBoxes);
        double now = GetTime();
        var particles = _parts.Particles;
        for (int i = 0; i < particles.Count; i++)
            if (particles[i].isActiveAndEnabled && Reaches(clip, _particleBoxes, i)) EffectPainter.DrawParticles(particles[i], now);
        GlWork.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();

        // Nothing else is drawn between the labels: their quads go to the GL together.
        _text.Hold();
        var labels = _parts.Labels;
        for (int i = 0; i < labels.Count; i++)
            if (labels[i].isActiveAndEnabled && Reaches(clip, _labelBoxes, i)) DrawLabel3D(labels[i], view, scaler);
        _text.Release();
    }

    private void DrawLabel3D(Label3D label, CameraView view, LayoutScaler scaler)
    {
        if (LabelBox(label, view, scaler, out var box, out float size))
            _text.Draw(label, label.text, rich: true, bold: true, size, box, TextAlign.Center, label.color, shadow: true);
    }

    private static bool LabelBox(Label3D label, CameraView view, LayoutScaler scaler, out ScreenRect box, out float size)
    {
        box = default;
        size = label.fontSize * scaler.Scale;
        if (label.text.Length == 0) return false;
        var at = WorldSpace.ToRender(label.transform.position);
        if (!view.InFront(at)) return false;
        var screen = GetWorldToScreen(at, view.Camera);
        // A generous box around the point: the label is centred on it and only shrinks when very long.
        box = new ScreenRect(screen.X - 200 * scaler.Scale, screen.Y - size, 400 * scaler.Scale, size * 2);
        return true;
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
