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
