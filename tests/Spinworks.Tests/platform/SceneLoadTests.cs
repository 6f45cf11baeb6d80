/*
 * Follows scene changes through the hook log of probes. TwoScenes registers two builders that each
 * make one object, loads scene 0 at once, and returns a fixture the test has to dispose. Loads
 * asked for later are queued: the running frame finishes first, then the old scene is torn down
 * and the new one built.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class SceneLoadTests
{
    private static (EngineFixture, List<string>) TwoScenes()
    {
        var log = new List<string>();
        var scenes = new SceneBuilders()
            .Add(0, e => e.CreateObject("Menu").AddComponent(new Probe(log)))
            .Add(1, e => e.CreateObject("Level").AddComponent(new Probe(log)));
        var f = new EngineFixture(scenes, log);
        // Builds Menu right away, so its Awake and OnEnable are in the log before a test begins.
        f.Engine.Scenes.LoadImmediately(0);
        return (f, log);
    }

    [Fact]
    public void A_load_waits_for_the_end_of_the_frame_and_keeps_a_survivor()
    {
        var (f, log) = TwoScenes();
        using var _ = f;
        var menu = f.Engine.Find("Menu")!;
        var keeper = f.Probe("Keeper");
        f.Engine.DontDestroyOnLoad(keeper.gameObject);
        // The request comes from the first object to update, so Keeper updating after it shows
        // that the frame is not cut short.
        menu.GetComponent<Probe>()!.OnUpdate = p => SceneManager.LoadScene(1);
        f.Frames();

        // Everything still ran this frame; the swap came after.
        Assert.Equal(["Menu", "Keeper"], f.Hook("Update"));
        Assert.True(menu.IsDestroyed);
        Assert.Equal(1, f.Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(["Menu.Awake", "Menu.OnEnable", "Keeper.Awake", "Keeper.OnEnable", "Menu.Start", "Keeper.Start",
            "Menu.Update", "Keeper.Update", "Menu.OnDisable", "Menu.OnDestroy", "Level.Awake", "Level.OnEnable"], log);

        log.Clear();
        f.Frames();
        // Level woke at the end of the last frame, so its Start falls in this one. Keeper started
        // earlier and must not start again.
        Assert.Equal(["Level.Start", "Keeper.Update", "Level.Update"], log);
        Assert.Same(keeper.gameObject, f.Engine.Find("Keeper"));
    }

    [Fact]
    public void Reloading_the_active_scene_builds_it_afresh()
    {
        var (f, log) = TwoScenes();
        using var _ = f;
        var first = f.Engine.Find("Menu")!;
        f.Frames();

        f.Engine.Scenes.ReloadActiveScene();
        // Asking for the reload changes nothing until a frame has run.
        Assert.Same(first, f.Engine.Find("Menu"));
        f.Frames();

        var second = f.Engine.Find("Menu")!;
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, f.Engine.Scenes.ActiveSceneIndex);
        Assert.Single(f.Engine.Roots);
        // One Awake belongs to the first build and one to the rebuild.
        Assert.Equal(2, f.Hook("Awake").Count);
    }

    [Fact]
    public void A_scene_that_has_no_builder_is_refused_when_asked_for()
    {
        var (f, _) = TwoScenes();
        using var __ = f;
        // Only scenes 0 and 1 exist, and the refusal comes from the call itself, without a frame
        // being run.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
    }
}
