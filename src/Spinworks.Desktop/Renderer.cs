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

    public Renderer()
    {
        _text = new TextPainter(_fonts);
        _widgets = new WidgetRenderer(_text);
        _under = new UnderPicture(_backdrop);
    }

    public TextPainter Text => _text;

    /// <summary>
    /// Draws the frame; without <paramref name="world"/>, only the backdrop and the widgets, for a part of the
    /// window no other shape of the world reaches into (the world is drawn all the same when the backdrop could
    /// not keep the lowest shape).
    /// </summary>
    public void Draw(Engine engine, LayoutScaler scaler, int windowHeight, bool world = true)
    {
        var camera = engine.FindObjectOfType<Camera>();
        var background = camera?.backgroundColor.ToRaylib() ?? NoCamera;
        if (camera != null) DrawWorld(engine, background, CameraView.From(camera, scaler, windowHeight), scaler, windowHeight, world);
        else UnderPicture.DrawBackdrop(_backdrop, background, windowHeight);
        _widgets.Draw(engine, scaler);
    }

    /// <summary>Lists in <paramref name="area"/> the pieces <see cref="Draw"/> would draw now, in its order.</summary>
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
        // The lowest shape comes with the kept backdrop into every pass, when the backdrop can keep it.
        var lowest = _instances.IsValid ? UnderPicture.Lowest(view, _parts.Meshes, _parts.Trails, _parts.Particles) : null;
        foreach (var kept in _parts.Meshes) kept.Look(area, bounds, kept == lowest ? ChangedArea.Layer.Base : ChangedArea.Layer.World);
        foreach (var trail in _parts.Trails) EffectPainter.Look(trail, area, bounds);
        _looks++;
        foreach (var effect in _parts.Particles) EffectPainter.Look(effect, _looks, area, bounds);
        foreach (var label in _parts.Labels) LookAt(label, view, scaler, area);
        _widgets.Look(engine, scaler, area);
    }

    private void LookAt(Label3D label, CameraView view, LayoutScaler scaler, ChangedArea area)
    {
        if (!label.isActiveAndEnabled || !LabelBox(label, view, scaler, out var box, out float size))
        {
            area.Add(0, default, ChangedArea.Layer.World);
            return;
        }
        var color = label.color;
        area.Add(HashCode.Combine(label.text, size, box, color),
            _text.Bounds(label, label.text, rich: true, bold: true, size, box, TextAlign.Center, shadow: true), ChangedArea.Layer.World);
    }

    private void DrawWorld(Engine engine, RColor background, CameraView view, LayoutScaler scaler, int windowHeight, bool world)
    {
        _parts.Refresh(engine);
        var light = WorldSpace.ToRender(TowardLight);
        var under = _under.Draw(background, view, windowHeight, light, _parts, _instances, _scratch);
        if (!world && under != null) return;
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
