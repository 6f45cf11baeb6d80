/*
 * Checks how pooled instances are created, put away and reused, and which hooks run at each step.
 * Pool.Spawn takes an idle instance of the template if there is one and otherwise builds a new
 * one; Pool.Despawn disables the instance and keeps it for the next spawn. Idle instances are
 * counted per template, so a test must spawn from the same Prefab object to get one back.
 */
using System.Numerics;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class PoolTests
{
    /// <summary>
    /// Each instance has a probe on the root and one on a child, so the log shows whether hooks
    /// reach the whole tree. The extra step changes the ball before the builder returns it, ahead
    /// of its Awake.
    /// </summary>
    private static Prefab BallTemplate(List<string> log, Action<GameObject>? extra = null) => new("Ball", engine =>
    {
        var ball = engine.CreateObject("Ball");
        ball.AddComponent(new Probe(log));
        engine.CreateObject("Shine", ball.transform).AddComponent(new Probe(log));
        extra?.Invoke(ball);
        return ball;
    });

    [Fact]
    public void A_reused_instance_runs_OnEnable_again_but_not_Awake_or_Start()
    {
        using var f = new EngineFixture();
        var template = BallTemplate(f.Log);
        var first = Pool.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity, null);
        f.Frames();
        Pool.Despawn(first);
        Assert.Equal(["Ball", "Shine"], f.Hook("OnDisable"));
        Assert.Equal(1, f.Engine.Pool.IdleCount(template));
        f.Log.Clear();

        var second = Pool.Spawn(template, new Vector3(4, 5, 6), Quaternion.Identity, null);
        f.Frames();

        Assert.Same(first, second);
        // Neither Awake nor Start appears: both ran in the instance's first life and are not
        // repeated.
        Assert.Equal(["Ball.OnEnable", "Shine.OnEnable", "Ball.Update", "Shine.Update"], f.Log);
        Assert.Equal(new Vector3(4, 5, 6), second.transform.position);
        Assert.Equal(0, f.Engine.Pool.IdleCount(template));
    }

    [Fact]
    public void A_new_instance_wakes_already_in_place_and_under_its_parent()
    {
        using var f = new EngineFixture();
        var holder = f.Create("Holder");
        // Moved away from the origin to tell world from local position: if (1, 2, 3) were taken as
        // local, the marker would wake at (11, 2, 3).
        holder.transform.position = new Vector3(10, 0, 0);
        Vector3? awakeAt = null;
        Transform? parentAtAwake = null;
        var template = new Prefab("Marker", engine =>
        {
            var go = engine.CreateObject("Marker");
            // The callback is attached after the probe is added and is still called, because Awake
            // waits until the instance has been built and placed.
            go.AddComponent(new Probe(f.Log)).OnAwake = p =>
            {
                awakeAt = p.transform.position;
                parentAtAwake = p.transform.parent;
            };
            return go;
        });

        Pool.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity, holder.transform);

        Assert.Equal(new Vector3(1, 2, 3), awakeAt);
        Assert.Same(holder.transform, parentAtAwake);
    }

    [Fact]
    public void A_disabled_component_of_a_template_still_wakes_when_spawned()
    {
        using var f = new EngineFixture();
        var template = BallTemplate(f.Log, ball => ball.GetComponent<Probe>()!.enabled = false);

        Pool.Spawn(template, Vector3.Zero, Quaternion.Identity, null);

        // Ball gets Awake without OnEnable, as only its own probe is disabled; the child's probe
        // gets both.
        Assert.Equal(["Ball.Awake", "Shine.Awake", "Shine.OnEnable"], f.Log);
    }

    [Fact]
    public void Despawning_twice_is_an_error_and_so_is_despawning_an_object_the_pool_never_made()
    {
        using var f = new EngineFixture();
        var ball = Pool.Spawn(BallTemplate(f.Log), Vector3.Zero, Quaternion.Identity, null);
        Pool.Despawn(ball);

        Assert.Throws<InvalidOperationException>(() => Pool.Despawn(ball));
        // Unlike the ball, this object came from the engine directly, so the pool has no record of
        // it.
        Assert.Throws<InvalidOperationException>(() => Pool.Despawn(f.Create("Loose")));
    }

    [Fact]
    public void A_destroyed_instance_is_never_handed_out_again()
    {
        using var f = new EngineFixture();
        var template = BallTemplate(f.Log);
        var ball = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity, null);
        Pool.Despawn(ball);
        // Destroyed while idle in the pool, so the next spawn has to pass it over and build a new
        // one.
        Component.Destroy(ball);

        var next = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity, null);

        Assert.NotSame(ball, next);
        Assert.False(next.IsDestroyed);
    }
}
