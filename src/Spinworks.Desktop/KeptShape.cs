using System.Numerics;
using Spinworks.Platform;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// One mesh renderer's opaque copies, ready for the instanced draw, worked out again only when its pose,
/// colour, shape, points or level of detail changed, or while its animator's pulse runs: most of a field
/// stands still from one frame to the next, and what turns needs only its new matrix.
/// </summary>
public sealed class KeptShape(MeshRenderer mesh)
{
    private readonly List<MeshInstances.Prepared> _copies = [];
    private bool _built;
    private Platform.Color? _material;
    private RColor _color = MeshPainter.ColorOf(mesh);
    private RColor _builtColor;
    private Shape _shape;
    private int _detail;
    private UnitMesh? _unit;
    private Shape _unitShape;
    private Vector3 _at;
    private float _size;
    private bool _pulsed;
    private Matrix4x4 _world;
    private Vector3[] _points = [];
    private float _radius;
    // The animator over the mesh, good while the chain of parents it was found through holds and no component comes or goes.
    private Platform.Transform[] _chain = [];
    private Animator? _animator;
    private bool _animatorKnown;
    private int _parentChanges;

    public MeshRenderer Mesh => mesh;

    /// <summary>Looks for the animator again: one may have been added or dropped above the mesh.</summary>
    public void ForgetAnimator() => _animatorKnown = false;

    /// <summary>The colour the mesh is drawn in, converted only when its material's colour changes.</summary>
    public RColor Color()
    {
        var material = mesh.material?.color;
        if (material != _material)
        {
            _material = material;
            _color = MeshPainter.ColorOf(mesh);
        }
        return _color;
    }

    /// <summary>The shape's world matrix as drawn now, with its animator's pulse.</summary>
    public Matrix4x4 DrawnWorld() => AnimatorPulse.Apply(mesh.transform.localToWorldMatrix, FindAnimator());

    /// <summary>How low and how high the shape reaches as drawn now.</summary>
    public ShapeHeights.Span Heights() => ShapeHeights.Of(mesh, FindAnimator());

    /// <summary>Where in the window the shape may draw, as <see cref="Look"/> last found.</summary>
    public ScreenRect Looked { get; private set; }

    /// <summary>Lists the shape in <paramref name="area"/>: what it looks like now and where in the window it may draw.</summary>
    public void Look(ChangedArea area, ScreenBounds bounds)
    {
        var (look, box) = LookNow(bounds);
        Looked = box;
        area.Add(look, box);
    }

    private (int Look, ScreenRect Box) LookNow(ScreenBounds bounds)
    {
        var color = Color();
        if (!mesh.isActiveAndEnabled || color.A == 0) return (0, default);
        var look = new HashCode();
        look.Add(mesh.shape);
        look.Add(color.R | color.G << 8 | color.B << 16 | color.A << 24);
        if (mesh.shape != Shape.Tube)
        {
            var world = DrawnWorld();
            look.Add(world);
            // The unit shapes reach half a unit each way; a capsule's straight side adds half a unit to each end.
            var half = mesh.shape == Shape.Capsule ? new Vector3(0.5f, 1f, 0.5f) : new Vector3(0.5f);
            return (look.ToHashCode(), bounds.Of(WorldSpace.ToRender(world), half));
        }
        var points = mesh.tubePoints;
        float r = mesh.tubeRadius;
        look.Add(r);
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var p in points)
        {
            look.Add(p);
            var at = WorldSpace.ToRender(p);
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }
        return (look.ToHashCode(), points.Count < 2 || r <= 0 ? default : bounds.Of(min - new Vector3(r), max + new Vector3(r)));
    }

    /// <summary>Adds the copies that draw the shape now, in <paramref name="color"/>, to <paramref name="instances"/>.</summary>
    public void AddTo(MeshInstances instances, RColor color, CameraView view, int windowHeight, List<ShapeCopy> scratch)
    {
        if (mesh.shape != Shape.Tube) Place(instances, color, view, windowHeight);
        else if (!TubeHolds(color, view, windowHeight)) PlaceTube(instances, color, view, windowHeight, scratch);
        for (int i = 0; i < _copies.Count; i++) instances.Add(_copies[i]);
    }

    // The sums MeshPainter.Place makes, with the matrix taken once and the mesh and animator kept.
    private void Place(MeshInstances instances, RColor color, CameraView view, int windowHeight)
    {
        var t = mesh.transform;
        var world = t.localToWorldMatrix;
        bool pulsing = Pulsing();
        // A pulse scales the shape; the frame after it ends must draw it at rest again.
        bool moved = !_built || _shape != mesh.shape || pulsing || _pulsed || !world.Equals(_world);
        // The same matrix comes from the same scale, so the size kept with it still holds.
        if (!moved && SameColor(color, _builtColor) && (_shape == Shape.Box || Detail(view, windowHeight) == _detail)) return;
        _built = true;
        _shape = mesh.shape;
        _world = world;
        _pulsed = pulsing;
        _builtColor = color;
        _copies.Clear();
        _size = MeshPainter.SizeOf(t);
        _at = WorldSpace.ToRender(world.Translation);
        var unit = _unit;
        int detail = Detail(view, windowHeight);
        if (unit is null || detail != _detail || _shape != _unitShape) unit = MeshPainter.UnitFor(_shape, view.PixelsAcross(_at, _size, windowHeight));
        _unit = unit;
        _unitShape = _shape;
        _detail = detail;
        if (_size <= 0) return;
        var placed = pulsing ? AnimatorPulse.Apply(world, FindAnimator()) : world;
        if (instances.TryPrepare(unit, WorldSpace.ToRender(placed), color, out var prepared)) _copies.Add(prepared);
    }

    private int Detail(CameraView view, int windowHeight) => MeshPainter.Detail(_shape, view.PixelsAcross(_at, _size, windowHeight));

    private bool TubeHolds(RColor color, CameraView view, int windowHeight) =>
        _built && _shape == Shape.Tube && SameColor(color, _builtColor) && mesh.tubeRadius == _radius
        && SamePoints(mesh.tubePoints) && (_points.Length == 0 || TubeDetail(view, windowHeight) == _detail);

    private void PlaceTube(MeshInstances instances, RColor color, CameraView view, int windowHeight, List<ShapeCopy> scratch)
    {
        _copies.Clear();
        scratch.Clear();
        MeshPainter.Place(mesh, view, windowHeight, scratch);
        foreach (var copy in scratch)
            if (instances.TryPrepare(copy.Mesh, copy.World, color, out var prepared)) _copies.Add(prepared);
        _built = true;
        _builtColor = color;
        _shape = Shape.Tube;
        if (_points.Length != mesh.tubePoints.Count) _points = new Vector3[mesh.tubePoints.Count];
        mesh.tubePoints.CopyTo(_points);
        _radius = mesh.tubeRadius;
        _detail = _points.Length > 0 ? TubeDetail(view, windowHeight) : 0;
    }

    private int TubeDetail(CameraView view, int windowHeight) =>
        MeshPainter.Detail(Shape.Tube, view.PixelsAcross(WorldSpace.ToRender(_points[0]), _radius * 2, windowHeight));

    private bool SamePoints(List<Vector3> points)
    {
        if (points.Count != _points.Length) return false;
        for (int i = 0; i < _points.Length; i++)
            if (!points[i].Equals(_points[i])) return false;
        return true;
    }

    private static bool SameColor(RColor a, RColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    // Whether the animator's pulse is under way, as AnimatorPulse works it out.
    private bool Pulsing()
    {
        var animator = FindAnimator();
        return animator != null
            && AnimatorPulse.Factor(animator.gameObject.Engine.Clock.GameTimeSeconds - animator.LastTriggerGameTime) != 1f;
    }

    private Animator? FindAnimator()
    {
        int parentChanges = mesh.gameObject.Engine.ParentChanges;
        // Objects change parent in a third of a late field's frames; the walk up tells whether this one's chain did.
        if (_animatorKnown && (parentChanges == _parentChanges || ChainHolds()))
        {
            _parentChanges = parentChanges;
            return _animator;
        }
        _animator = mesh.GetComponentInParent<Animator>();
        int depth = 0;
        for (var t = mesh.transform; t != null; t = t.parent) depth++;
        if (_chain.Length != depth) _chain = new Platform.Transform[depth];
        int i = 0;
        for (var t = mesh.transform; t != null; t = t.parent) _chain[i++] = t;
        _parentChanges = parentChanges;
        _animatorKnown = true;
        return _animator;
    }

    private bool ChainHolds()
    {
        int i = 0;
        for (var t = mesh.transform; t != null; t = t.parent, i++)
            if (i == _chain.Length || _chain[i] != t) return false;
        return i == _chain.Length;
    }
}
