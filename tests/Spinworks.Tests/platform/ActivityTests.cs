/*
 * Checks how activity spreads through the object tree and which hooks it sets off. Probes write
 * each hook they receive to the fixture's log as "Name.Hook", and the tests clear that log after
 * set-up so that it holds only what the tested change caused. The last test uses plain objects and
 * reads activeInHierarchy instead.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class ActivityTests
{
    [Fact]
    public void SetActive_on_a_parent_runs_OnDisable_and_OnEnable_on_its_live_children()
    {
        using var f = new EngineFixture();
        var parent = f.Probe("Parent");
        var child = f.Probe("Child", parent.transform);
        var grandchild = f.Probe("Grandchild", child.transform);
        var hidden = f.Probe("Hidden", parent.transform);
        // Switched off by itself, so it must appear in none of the lists below: the parent's
        // changes skip it.
        hidden.gameObject.SetActive(false);
        // Lets the probes have their Start now, so that the empty Start list at the end proves it
        // is not run again.
        f.Frames();
        f.Log.Clear();

        parent.gameObject.SetActive(false);
        Assert.Equal(["Parent", "Child", "Grandchild"], f.Hook("OnDisable"));
        Assert.False(grandchild.gameObject.activeInHierarchy);
        // Hiding the parent leaves the child's own switch on, which is why it comes back with the
        // parent.
        Assert.True(grandchild.gameObject.activeSelf);

        f.Frames();
        Assert.Empty(f.Hook("Update"));

        parent.gameObject.SetActive(true);
        Assert.Equal(["Parent", "Child", "Grandchild"], f.Hook("OnEnable"));
        f.Frames();
        Assert.Equal(["Parent", "Child", "Grandchild"], f.Hook("Update"));
        Assert.Empty(f.Hook("Start"));
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_back_out_enables_it()
    {
        using var f = new EngineFixture();
        var closed = f.Create("Closed");
        closed.SetActive(false);
        var a = f.Probe("A");
        // Removes the hooks of A's creation, leaving only those of the two moves.
        f.Log.Clear();

        a.transform.SetParent(closed.transform);
        a.transform.SetParent(null);

        Assert.Equal(["A.OnDisable", "A.OnEnable"], f.Log);
    }

    [Fact]
    public void A_disabled_component_on_an_object_that_wakes_gets_Awake_but_not_OnEnable()
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        go.SetActive(false);
        var probe = go.AddComponent(new Probe(f.Log));
        // Switched off while the object is still inactive, so the probe is already disabled when
        // it wakes.
        probe.enabled = false;

        go.SetActive(true);
        f.Frames();

        // The full log is compared, so the frames above must not have brought a Start or an Update
        // either.
        Assert.Equal(["Go.Awake"], f.Log);
    }

    // An object keeps its activity until its own branch changes: each change must reach every descendant that
    // was read before it, however deep and whichever was read first.
    [Fact]
    public void Hiding_moving_and_destroying_an_ancestor_reach_descendants_read_before()
    {
        using var f = new EngineFixture();
        var top = f.Create("Top");
        var middle = f.Create("Middle", top.transform);
        var leaf = f.Create("Leaf", middle.transform);
        var closed = f.Create("Closed");
        closed.SetActive(false);
        // Reads the state before the first change, so that a kept value exists which the change
        // has to reach.
        Assert.True(leaf.activeInHierarchy);

        top.SetActive(false);
        Assert.False(leaf.activeInHierarchy);
        Assert.False(middle.activeInHierarchy);
        top.SetActive(true);
        Assert.True(leaf.activeInHierarchy);

        middle.SetActive(false);
        Assert.False(leaf.activeInHierarchy);
        // Read while its own branch is off, then the branch above changes and comes back.
        top.SetActive(false);
        // The middle's own switch is on again, but the leaf stays inactive until the top is on
        // too.
        middle.SetActive(true);
        Assert.False(leaf.activeInHierarchy);
        top.SetActive(true);
        Assert.True(leaf.activeInHierarchy);

        middle.transform.SetParent(closed.transform);
        Assert.False(leaf.activeInHierarchy);
        closed.SetActive(true);
        Assert.True(leaf.activeInHierarchy);

        // The leaf hangs below the destroyed object by way of the middle, and must read inactive
        // at once, with no frame in between.
        Component.Destroy(closed);
        Assert.False(leaf.activeInHierarchy);
    }
}
