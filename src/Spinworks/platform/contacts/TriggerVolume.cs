using System.Numerics;

namespace Spinworks.Platform;

public enum VolumeShape { Sphere, Box }

/// <summary>
/// A trigger volume on its object: a sphere (radius) or a box (size), centred at <see cref="center"/> in the
/// object's own frame and scaled with it. Overlaps raise OnTriggerEnter on both objects' components.
/// </summary>
public sealed class TriggerVolume : Component
{
    public VolumeShape shape = VolumeShape.Sphere;
    public float radius = 0.5f;
    public Vector3 size = Vector3.One;
    public Vector3 center;

    internal int Id { get; set; } = -1;
    internal Vector3 LastCenter { get; set; }
    internal bool HasLastCenter { get; set; }
    internal VolumePath Path { get; } = new();

    // The last placement of a volume that stood still, with the pose and shape it came from: while none of them
    // changes, the next frame places it just the same, and its links are the ones already noted.
    private Placement _still;
    private bool _hasStill;
    private uint _stillPose;
    private (VolumeShape Shape, float Radius, Vector3 Size, Vector3 Center) _stillShape;

    /// <summary>Whether the volume stood still last frame and nothing of it has changed since: then <see cref="Still"/> places it.</summary>
    internal bool IsStill =>
        _hasStill && HasLastCenter && !transform.IsWorldStale && transform.PoseVersion == _stillPose
        && _stillShape == (shape, radius, size, center);

    /// <summary>Last frame's placement of a volume that <see cref="IsStill"/>.</summary>
    internal ref readonly Placement Still => ref _still;

    /// <summary>Keeps <paramref name="placement"/> for the next frame when the volume stood still in it.</summary>
    internal void Placed(in Placement placement)
    {
        _hasStill = placement.Segments == 1 && SameBits(placement.From, placement.Now);
        if (!_hasStill) return;
        _still = placement;
        _stillPose = transform.PoseVersion;
        _stillShape = (shape, radius, size, center);
    }

    // Bit for bit: a placement made again from a signed zero must not pass for one made from its twin.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    public static TriggerVolume Sphere(GameObject go, float radius, Vector3 center = default)
    {
        var v = go.AddComponent(new TriggerVolume { shape = VolumeShape.Sphere, radius = radius, center = center });
        return v;
    }

    public static TriggerVolume Box(GameObject go, Vector3 size, Vector3 center = default)
    {
        var v = go.AddComponent(new TriggerVolume { shape = VolumeShape.Box, size = size, center = center });
        return v;
    }

    public Vector3 WorldCenter => transform.TransformPoint(center);

    /// <summary>Centre, rotation and scale in the world from one walk up the parents.</summary>
    internal void WorldPose(out Vector3 worldCenter, out Quaternion worldRotation, out Vector3 worldScale)
    {
        transform.World(out var p, out worldRotation, out worldScale);
        worldCenter = p + Vector3.Transform(center * worldScale, worldRotation);
    }

    public override void OnEnable() => gameObject.Engine.Contacts.Add(this);

    public override void OnDisable() => gameObject.Engine.Contacts.Remove(this);
}
