using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Scenes;

/// <summary>Games sharing one process, stepped in turn or on threads of their own, each end as it would alone.</summary>
public sealed class SideBySideGamesTests
{
    private const double PlaySeconds = 60;

    // A player who takes money, buys, taps, merges, buys a wheel and picks two skills.
    private static readonly string[] Player =
    [
        "wait 1", "key U", "key U", "key U", "click AddBallButton", "click AddSpinnerButton", "click AddSpinnerButton",
        "click AddSpinnerButton", "wait 5", "tap", "tap 100 400", "tap", "wait 20", "click MergeButton", "wait 10", "key U",
        "click AddWheelButton", "wait 10", "key S", "key D", "tap",
    ];

    private static readonly GameOptions First = new()
    {
        Seed = 3,
        RemoteValues = new Dictionary<string, string> { [RemoteKeys.SpinnerBaseValue] = "0,0,0,0,0,14" },
    };

    private static readonly GameOptions Second = new()
    {
        Seed = 11,
        RemoteValues = new Dictionary<string, string> { [RemoteKeys.ExpBase] = "40", [RemoteKeys.SpinnerBaseValue] = "0,0,0,0,0,8" },
    };

    [Fact]
    public void Two_games_stepped_in_turn_on_one_thread_end_as_each_does_alone()
    {
        using var first = Boot(First);
        using var second = Boot(Second);
        for (int i = 0; i < Frames(first); i++)
        {
            first.Step();
            second.Step();
        }

        AssertAsAlone(First, first);
        AssertAsAlone(Second, second);
        Assert.NotEqual(Dump.ToJson(first), Dump.ToJson(second));
    }

    [Fact]
    public void Two_games_on_two_threads_at_once_end_as_each_does_alone()
    {
        // Both are booted here, so each thread starts out seeing the game booted last.
        using var first = Boot(First);
        using var second = Boot(Second);
        using var start = new Barrier(2);

        RunOnThreads([first, second], host =>
        {
            start.SignalAndWait();
            host.RunSeconds(PlaySeconds);
        });

        AssertAsAlone(First, first);
        AssertAsAlone(Second, second);
    }

    [Fact]
    public void Sixteen_games_on_parallel_threads_each_play_their_own_minute()
    {
        const int Games = 16, Kinds = 4;
        var dumps = new string[Games];
        var hosts = Enumerable.Range(0, Games).Select(i => Boot(Kind(i % Kinds))).ToArray();
        try
        {
            RunOnThreads(hosts, host =>
            {
                host.RunSeconds(PlaySeconds);
                // Read on the game's own thread: the statics answer for this game.
                var economy = UIManager.Instance ?? throw new InvalidOperationException("no economy manager");
                Assert.Same(host.Engine, economy.gameObject.Engine);
                Assert.True(CurrencyMath.ToLong(economy.currency) > 0, "the game earned nothing");
                dumps[Array.IndexOf(hosts, host)] = Dump.ToJson(host);
            });
        }
        finally
        {
            foreach (var host in hosts) host.Dispose();
        }

        // Games of one kind end alike; games of different kinds do not.
        for (int i = Kinds; i < Games; i++) Assert.Equal(dumps[i % Kinds], dumps[i]);
        Assert.Equal(Kinds, dumps.Distinct().Count());
    }

    // A seed and a delivery value of its own for each kind of game.
    private static GameOptions Kind(int kind) => new()
    {
        Seed = 100 + kind,
        RemoteValues = new Dictionary<string, string> { [RemoteKeys.SpinnerBaseValue] = $"0,0,0,0,0,{10 + kind}" },
    };

    private static GameHost Boot(GameOptions options)
    {
        var host = GameBoot.Start(options);
        host.Script = new ScriptRunner(Player);
        return host;
    }

    private static long Frames(GameHost host) => (long)Math.Round(PlaySeconds / host.Engine.Clock.FixedStepSeconds);

    private static void AssertAsAlone(GameOptions options, GameHost host)
    {
        using var alone = Boot(options);
        alone.RunSeconds(PlaySeconds);
        Assert.Equal(Dump.ToJson(alone), Dump.ToJson(host));
    }

    // One thread per game; the first failure on any of them fails the test.
    private static void RunOnThreads(IReadOnlyList<GameHost> hosts, Action<GameHost> play)
    {
        var tasks = hosts.Select(host => Task.Factory.StartNew(() => play(host), TaskCreationOptions.LongRunning)).ToArray();
        Task.WaitAll(tasks);
    }
}
