/*
 * Pins down when the engine calls each component hook: on adding, enabling, disabling and
 * destroying, inside a batch, and across frames. Probes append "Name.Hook" to the fixture's log,
 * and the tests compare that log with the exact sequence expected. Many tests run a frame and
 * clear the log first, so that only the hooks caused by the step under test remain. Frames are run
 * by hand, which makes it visible whether a hook ran at once or waited for the next frame.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class LifecycleTests
{
    [Fact]
    public void Awake_and_OnEnable_run_on_add_and_Start_comes_before_the_first_Update()
    {
        using var f = new EngineFixture();
        f.Probe("A");
        Assert.Equal(["A.Awake", "A.OnEnable"], f.Log);

        f.Frames(2);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.Update"], f.Log);
    }

    [Fact]
    public void Update_follows_creation_order_not_hierarchy_or_name()
    {
        using var f = new EngineFixture();
        var z = f.Probe("Z");
        f.Probe("A");
        f.Probe("M", z.transform);
        var late = f.Create("Late");
        // Z gets a parent that was created after it, while M is a child of Z. Walking the
        // hierarchy would put Late first and M before A, so only creation order gives the expected
        // list.
        z.transform.SetParent(late.transform);
        late.AddComponent(new Probe(f.Log));

        f.Frames();
        Assert.Equal(["Z", "A", "M", "Late"], f.Hook("Update"));
    }

    [Fact]
    public void A_component_added_during_Update_is_enabled_at_once_and_starts_next_frame()
    {
        using var f = new EngineFixture();
        var spawner = f.Probe("Spawner");
        bool spawned = false;
        spawner.OnUpdate = p =>
        {
            // The flag limits this to one spawn; without it the second frame would add another
            // object and change the log.
            if (!spawned) f.Probe("New");
            spawned = true;
        };
        f.Probe("After");

        f.Frames();
        // The four skipped lines are the Awake and OnEnable of Spawner and After. New wakes in the
        // middle of the Update pass but gets no Update in it.
        Assert.Equal(["Spawner.Start", "After.Start", "Spawner.Update", "New.Awake", "New.OnEnable", "After.Update"],
            f.Log.Skip(4));

        f.Log.Clear();
        f.Frames();
        // New.Start runs before every Update of the frame, while New.Update comes last because New
        // was created last.
        Assert.Equal(["New.Start", "Spawner.Update", "After.Update", "New.Update"], f.Log);
    }

    [Fact]
    public void Inside_a_batch_every_Awake_waits_until_the_batch_ends_so_siblings_find_each_other()
    {
        using var f = new EngineFixture();
        GameObject? foundInAwake = null;
        Probe? siblingInAwake = null;
        using (f.Engine.Batch())
        {
            var first = f.Probe("First");
            // Set after the probe was added, and still in time, because the batch holds back
            // Awake.
            first.OnAwake = p =>
            {
                // Second does not exist yet when First is added, so this finds it only if Awake
                // waits for the end of the batch.
                foundInAwake = f.Engine.Find("Second");
                siblingInAwake = foundInAwake?.GetComponent<Probe>();
            };
            Assert.Empty(f.Log);
            f.Probe("Second");
            Assert.Empty(f.Log);
        }

        Assert.NotNull(siblingInAwake);
        Assert.Equal(["First.Awake", "First.OnEnable", "Second.Awake", "Second.OnEnable"], f.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_singleton_that_destroys_itself_in_Awake_gets_no_Start_or_Update(bool inBatch)
    {
        using var f = new EngineFixture();
        var first = f.Create("First").AddComponent(new SingletonProbe(f.Log));
        f.Frames();
        f.Log.Clear();

        GameObject second;
        // Without a batch this is a null scope, which using accepts and does not dispose, so both
        // cases run the same body.
        using (inBatch ? f.Engine.Batch() : default(Engine.BatchScope?))
        {
            second = f.Create("Second");
            second.AddComponent(new SingletonProbe(f.Log));
            // A plain probe added after the singleton: the hooks of the other components on the
            // destroyed object must stay silent too.
            second.AddComponent(new Probe(f.Log));
        }
        f.Frames(2);

        Assert.Same(first, SingletonProbe.Instance);
        Assert.True(second.IsDestroyed);
        Assert.DoesNotContain("Second.Start", f.Log);
        Assert.DoesNotContain("Second.Update", f.Log);
        Assert.DoesNotContain("Second.OnEnable", f.Log);
        // One Update for each of the two frames, both from the surviving singleton.
        Assert.Equal(["First", "First"], f.Hook("Update"));
    }

    [Fact]
    public void Disabling_a_component_runs_OnDisable_and_enabling_it_again_does_not_Start_it_twice()
    {
        using var f = new EngineFixture();
        var a = f.Probe("A");
        f.Frames();
        f.Log.Clear();

        a.enabled = false;
        // This frame leaves no Update in the log, which shows that a disabled component is
        // skipped.
        f.Frames();
        a.enabled = true;
        f.Frames();

        Assert.Equal(["A.OnDisable", "A.OnEnable", "A.Update"], f.Log);
    }

    [Fact]
    public void Destroying_an_object_disables_then_destroys_it_and_its_children_and_they_stop_updating()
    {
        using var f = new EngineFixture();
        var parent = f.Probe("Parent");
        f.Probe("Child", parent.transform);
        f.Frames();
        f.Log.Clear();

        Component.Destroy(parent.gameObject);
        // Checked before another frame runs: the hooks are called inside Destroy, children first,
        // and each object is disabled before it is destroyed.
        Assert.Equal(["Child.OnDisable", "Child.OnDestroy", "Parent.OnDisable", "Parent.OnDestroy"], f.Log);

        f.Frames();
        Assert.Empty(f.Hook("Update"));
        // Inactive objects are included so that null means the object is gone, not merely switched
        // off.
        Assert.Null(f.Engine.Find("Parent", includeInactive: true));
    }

    [Fact]
    public void Destroying_one_component_leaves_the_rest_of_its_object_running()
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        var doomed = go.AddComponent(new Probe(f.Log));
        go.AddComponent(new Probe(f.Log));
        f.Frames();
        f.Log.Clear();

        Component.Destroy(doomed);
        f.Frames();

        // Both probes log under the name Go, so a single Go.Update means that just one of them
        // still runs.
        Assert.Equal(["Go.OnDisable", "Go.OnDestroy", "Go.Update"], f.Log);
        Assert.Single(go.Components);
    }

    [Fact]
    public void A_component_created_on_an_inactive_object_wakes_only_when_the_object_becomes_active()
    {
        using var f = new EngineFixture();
        var go = f.Create("Go");
        // Switched off before the probe is added; on an active object Awake would run during
        // AddComponent.
        go.SetActive(false);
        go.AddComponent(new Probe(f.Log));
        f.Frames();
        Assert.Empty(f.Log);

        go.SetActive(true);
        f.Frames();
        Assert.Equal(["Go.Awake", "Go.OnEnable", "Go.Start", "Go.Update"], f.Log);
    }
}
