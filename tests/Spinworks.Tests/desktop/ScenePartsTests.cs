using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Desktop;

public sealed class ScenePartsTests
{
    [Fact]
    public void The_parts_follow_components_added_and_dropped_and_keep_the_shapes_they_had()
    {
        using var f = new EngineFixture();
        var parts = new SceneParts();
        var ball = MeshRenderer.Add(f.Create("Ball"), Shape.Sphere);
        var label = f.Create("Amount").AddComponent<Label3D>();
        parts.Refresh(f.Engine);
        var keptBall = parts.Meshes.Single();
        Assert.Same(ball, keptBall.Mesh);
        Assert.Equal([label], parts.Labels);

        // One component added and one dropped in the same frame: the count alone stays the same.
        var box = MeshRenderer.Add(f.Create("Box"), Shape.Box);
        Component.Destroy(label);
        f.Frames();
        parts.Refresh(f.Engine);
        Assert.Equal([ball, box], parts.Meshes.Select(k => k.Mesh));
        Assert.Same(keptBall, parts.Meshes[0]);
        Assert.Empty(parts.Labels);

        var trail = f.Create("Trail").AddComponent<TrailRenderer>();
        parts.Refresh(f.Engine);
        Assert.Equal([trail], parts.Trails);

        // Disabled ones stay listed: the passes skip them, and enabling them again changes no list.
        box.enabled = false;
        parts.Refresh(f.Engine);
        Assert.Contains(parts.Meshes, k => k.Mesh == box);
    }
}
