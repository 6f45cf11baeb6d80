/*
 * Checks the transform tree: what a change of parent keeps, how local and world poses combine, how
 * objects turn, and which of them the engine lists as roots. The tests build small trees through
 * EngineFixture and mostly compare through Near and SameRotation, because composed rotations and
 * scales carry rounding. TurnedParent supplies a parent that is moved, turned and scaled at once,
 * so a calculation that left out one of the three would show.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Takes the absolute value because q and -q describe the same rotation; for unit quaternions
    /// it is 1 when the rotations match.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The scale is equal on all axes, so a child can keep its world pose beneath the rotation
    /// without being sheared.
    /// </summary>
    private static GameObject TurnedParent(EngineFixture f)
    {
        var parent = f.Create("Parent");
        parent.transform.position = new Vector3(5, 1, -2);
        parent.transform.localEulerAngles = new Vector3(0, 90, 30);
        parent.transform.localScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_by_default()
    {
        using var f = new EngineFixture();
        var parent = TurnedParent(f);
        var child = f.Create("Child");
        child.transform.position = new Vector3(1, 2, 3);
        child.transform.eulerAngles = new Vector3(10, 20, 30);
        var rotation = child.transform.rotation;

        child.transform.SetParent(parent.transform);

        Near(new Vector3(1, 2, 3), child.transform.position);
        SameRotation(rotation, child.transform.rotation);
        // Staying at world scale 1 under a parent scaled by 2 takes a local scale of 0.5.
        Near(Vector3.One, child.transform.lossyScale);
        Assert.Same(parent.transform, child.transform.parent);
        Assert.DoesNotContain(child, f.Engine.Roots);
    }

    [Fact]
    public void SetParent_without_keeping_the_world_pose_keeps_the_local_values()
    {
        using var f = new EngineFixture();
        var parent = TurnedParent(f);
        var child = f.Create("Child");
        child.transform.position = new Vector3(1, 0, 0);

        child.transform.SetParent(parent.transform, worldPositionStays: false);

        Near(new Vector3(1, 0, 0), child.transform.localPosition);
        // The parent doubles the local offset of 1 and turns it, so the child stands two units
        // along the parent's right.
        Near(parent.transform.position + parent.transform.right * 2, child.transform.position);
        SameRotation(parent.transform.rotation, child.transform.rotation);
    }

    [Fact]
    public void Back_out_to_the_root_the_world_pose_is_kept()
    {
        using var f = new EngineFixture();
        var parent = TurnedParent(f);
        var child = f.Create("Child", parent.transform);
        child.transform.localPosition = new Vector3(0, 1, 0);
        var world = child.transform.position;

        child.transform.SetParent(null);

        // Without a parent the local position is the world position, so it must equal the one read
        // under the parent.
        Near(world, child.transform.localPosition);
        Assert.Contains(child, f.Engine.Roots);
    }

    [Fact]
    public void The_roots_stay_listed_once_each_in_the_order_they_became_roots()
    {
        using var f = new EngineFixture();
        var (a, b, c, d) = (f.Create("A"), f.Create("B"), f.Create("C"), f.Create("D"));
        // Keeps only one-letter names, so other roots the engine may list do not disturb the
        // comparison.
        string Roots() => string.Join(' ', f.Engine.Roots.Where(r => r.name.Length == 1).Select(r => r.name));

        // Each step works on the tree the last one left. A detached B goes behind D instead of
        // back to its old place, and detaching it again moves nothing. Destroying D when it is no
        // longer a root leaves the list as it was.
        var steps = new (Action Change, string Roots)[]
        {
            (() => b.transform.SetParent(a.transform), "A C D"),
            (() => c.transform.SetParent(b.transform), "A D"),
            (() => c.transform.SetParent(a.transform), "A D"),
            (() => b.transform.SetParent(null), "A D B"),
            (() => b.transform.SetParent(null), "A D B"),
            (() => Component.Destroy(a), "D B"),
            (() => d.transform.SetParent(b.transform), "B"),
            (() => Component.Destroy(d), "B"),
        };
        foreach (var (change, roots) in steps)
        {
            change();
            Assert.Equal(roots, Roots());
        }
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        using var f = new EngineFixture();
        var a = f.Create("A");
        var b = f.Create("B", a.transform);
        // B already hangs under A, so this would close a loop with no root above it.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axis()
    {
        using var f = new EngineFixture();
        var go = f.Create("Tilted");
        // The tilt lays the object's up along -X, so a turn about the world's Y axis would give a
        // different result from one about its own.
        go.transform.localEulerAngles = new Vector3(0, 0, 90);
        var up = go.transform.up;
        var forward = go.transform.forward;

        go.transform.Rotate(Vector3.UnitY, 90f);

        // Turning about its own up leaves up where it was and swings forward about it.
        Near(up, go.transform.up);
        Near(Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, MathF.PI / 2)), go.transform.forward);
        // Pins up to a known direction, since the first check compares it only with its own
        // earlier value.
        Near(new Vector3(-1, 0, 0), go.transform.up);
    }

    [Fact]
    public void A_child_turns_with_its_parent()
    {
        using var f = new EngineFixture();
        var parent = f.Create("Parent");
        var child = f.Create("Child", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 2);

        parent.transform.Rotate(Vector3.UnitY, 90f);

        // A quarter turn about Y carries +Z to +X, so the local offset (0, 0, 2) ends at (2, 0,
        // 0).
        Near(new Vector3(2, 0, 0), child.transform.position);
        Near(Vector3.UnitX, child.transform.forward);
        Assert.Equal(90f, child.transform.eulerAngles.Y, 3);
    }

    [Fact]
    public void TransformPoint_and_InverseTransformPoint_undo_each_other()
    {
        using var f = new EngineFixture();
        var parent = TurnedParent(f);
        var child = f.Create("Child", parent.transform);
        child.transform.localPosition = new Vector3(0.5f, -1, 2);
        child.transform.localEulerAngles = new Vector3(15, 25, 35);
        // An uneven scale combined with rotation makes the order of operations matter: an inverse
        // that undid them in the wrong order would miss the starting point.
        child.transform.localScale = new Vector3(1, 3, 0.5f);

        var local = new Vector3(0.3f, 0.7f, -1.1f);
        Near(local, child.transform.InverseTransformPoint(child.transform.TransformPoint(local)));
    }

    // World poses are kept until something above moves; an object read, moved to another parent and read again
    // must follow its new parent, and its old one must let it go.
    [Fact]
    public void An_object_read_then_moved_to_another_parent_follows_the_new_one_and_not_the_old()
    {
        using var f = new EngineFixture();
        var oldParent = f.Create("Old").transform;
        var newParent = f.Create("New").transform;
        newParent.position = new Vector3(10, 0, 0);
        var child = f.Create("Child", oldParent).transform;
        child.localPosition = new Vector3(0, 1, 0);
        // This read gives the child a world pose to remember, which the moves below must then
        // replace.
        Assert.Equal(new Vector3(0, 1, 0), child.position);

        child.SetParent(newParent);
        // Keeping the world position under a parent at (10, 0, 0) makes the local one (-10, 1, 0),
        // the value the later checks build on.
        Assert.Equal(new Vector3(0, 1, 0), child.position);
        newParent.position = new Vector3(10, 0, 5);
        Assert.Equal(new Vector3(0, 1, 5), child.position);
        oldParent.position = new Vector3(-3, 0, 0);
        Assert.Equal(new Vector3(0, 1, 5), child.position);
        newParent.localEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn about Z takes the local (-10, 1, 0) to (-1, -10, 0); adding the parent's
        // (10, 0, 5) gives (9, -10, 5).
        Assert.True(Vector3.Distance(new Vector3(9, -10, 5), child.position) < 1e-4f, $"{child.position}");
    }
}
