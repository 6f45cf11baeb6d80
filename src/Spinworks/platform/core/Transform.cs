using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Position, rotation and scale relative to the parent. Euler angles are degrees applied z, then x, then y
/// (roll, pitch, yaw), and read back each in [0, 360).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    internal List<Transform> ChildList => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // The world pose as last worked out, good until this object or one above it moves. A stale object's
    // whole subtree is stale too, so marking stops at the first object already marked.
    private bool _worldStale = true;
    // Children holding a fresh world pose: a turning spinner is marked every frame, and most of its parts are
    // never read, so marking need not visit them.
    private int _freshChildren;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    // The matrix of the world pose, made again only when the pose is: the renderer asks for it several times a frame.
    private Matrix4x4 _worldMatrix;
    private uint _matrixVersion;

    /// <summary>Bumped each time the world pose is worked out afresh: unchanged while nothing above or here moved.</summary>
    internal uint PoseVersion { get; private set; }

    internal bool IsWorldStale => _worldStale;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkWorldStale(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkWorldStale(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkWorldStale(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEulerDegrees(localRotation);
        set => localRotation = EulerMath.FromEulerDegrees(value);
    }

    public Vector3 eulerAngles
    {
        get => EulerMath.ToEulerDegrees(rotation);
        set => rotation = EulerMath.FromEulerDegrees(value);
    }

    public Quaternion rotation
    {
        get
        {
            // A root's pose is its local one: nothing to work out.
            if (parent is null) return _localRotation;
            World(out _, out var r, out _);
            return r;
        }
        set => localRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(parent.rotation)));
    }

    public Vector3 position
    {
        get
        {
            if (parent is null) return _localPosition;
            World(out var p, out _, out _);
            return p;
        }
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Scale of this object in the world, ignoring any skew a rotated parent could add.</summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        World(out var p, out var r, out var s);
        return p + Vector3.Transform(local * s, r);
    }

    // World position, rotation and scale in one walk up the parents: asking for each on its own walks the
    // chain again at every level, which a deep spinner pays for many times a frame.
    internal void World(out Vector3 worldPosition, out Quaternion worldRotation, out Vector3 worldScale)
    {
        if (_worldStale)
        {
            if (parent is null)
            {
                _worldPosition = _localPosition;
                _worldRotation = _localRotation;
                _worldScale = _localScale;
            }
            else
            {
                parent.World(out var p, out var r, out var s);
                _worldPosition = p + Vector3.Transform(_localPosition * s, r);
                _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, r));
                _worldScale = s * _localScale;
            }
            _worldStale = false;
            if (parent is not null) parent._freshChildren++;
            PoseVersion++;
        }
        worldPosition = _worldPosition;
        worldRotation = _worldRotation;
        worldScale = _worldScale;
    }

    private void MarkWorldStale()
    {
        if (_worldStale) return;
        _worldStale = true;
        if (parent is not null) parent._freshChildren--;
        for (int i = 0; i < _children.Count && _freshChildren > 0; i++)
            if (!_children[i]._worldStale) _children[i].MarkWorldStale();
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        World(out var p, out var r, out var s);
        var local = Vector3.Transform(world - p, Quaternion.Inverse(r));
        return new Vector3(Divide(local.X, s.X), Divide(local.Y, s.Y), Divide(local.Z, s.Z));
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            World(out var p, out var r, out var s);
            if (_matrixVersion != PoseVersion)
            {
                _worldMatrix = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(p);
                _matrixVersion = PoseVersion;
            }
            return _worldMatrix;
        }
    }

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/> taken in this object's own frame.</summary>
    public void Rotate(Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        localRotation = Quaternion.Normalize(Quaternion.Concatenate(turn, localRotation));
    }

    /// <summary>Turns by Euler degrees in this object's own frame.</summary>
    public void Rotate(Vector3 eulerDegrees)
    {
        localRotation = Quaternion.Normalize(Quaternion.Concatenate(EulerMath.FromEulerDegrees(eulerDegrees), localRotation));
    }

    public void Translate(Vector3 delta) => localPosition += delta;

    /// <summary>Moves this object under <paramref name="newParent"/>; keeps its world pose unless told otherwise.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{gameObject.name} cannot be its own ancestor");

        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var before = gameObject.Engine.SnapshotActivity(gameObject);

        // Stale before it leaves, so the old parent no longer counts it among its fresh children.
        MarkWorldStale();
        parent?._children.Remove(this);
        parent = newParent;
        newParent?._children.Add(this);
        MarkWorldStale();
        gameObject.Engine.OnParentChanged(gameObject);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, ps.X), Divide(worldScale.Y, ps.Y), Divide(worldScale.Z, ps.Z));
        }
        gameObject.Engine.ApplyActivityChange(before);
    }

    public Transform? Find(string childName)
    {
        foreach (var c in _children) if (c.gameObject.name == childName) return c;
        return null;
    }

    public int GetSiblingIndex() => parent?._children.IndexOf(this) ?? gameObject.Engine.RootIndex(gameObject);

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;
}
