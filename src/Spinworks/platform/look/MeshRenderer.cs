using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Draws a primitive shape at its object's pose, scaled by the object's scale: a unit sphere or box, a cylinder
/// of diameter 1 and height 1 standing on its centre, a capsule, or a tube of <see cref="tubeRadius"/> through
/// <see cref="tubePoints"/> (world positions). The first material gives the colour; further ones are accents.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Shape shape = Shape.Box;
    public List<Material> materials = [];
    public List<Vector3> tubePoints = [];
    public float tubeRadius = 0.1f;

    public Material? material => materials.Count > 0 ? materials[0] : null;

    public void SetMaterials(List<Material> list) => materials = list;

    public static MeshRenderer Add(GameObject go, Shape shape, params Material[] materials) =>
        go.AddComponent(new MeshRenderer { shape = shape, materials = [.. materials] });

    /// <summary>A new child of <paramref name="parent"/> at <paramref name="pose"/>, drawn as <paramref name="shape"/>.</summary>
    public static MeshRenderer AddChild(Engine engine, string name, Transform parent, LocalPose pose, Shape shape, params Material[] materials)
    {
        var go = engine.CreateObject(name, parent);
        pose.ApplyTo(go.transform);
        return Add(go, shape, materials);
    }
}
