/*
 * Drives an engine frame by frame at 60 frames a second and watches its SQLite file through a
 * second connection, to see in which frame a change lands. The keys "clock" and "money" are
 * declared passive, and a change to another key counts as an action. Frames changes the clock key
 * before each frame, so a passive change is pending whenever a frame runs, and a write has to be
 * explained by the timer or by an action.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>When the engine writes the store: actions in their frame, passive changes at most once a second.</summary>
public sealed class SaveCadenceTests : IDisposable
{
    private const double Step = 1.0 / 60;
    private readonly TempDirectory _dir = new();
    private readonly Engine _engine;
    private readonly Microsoft.Data.Sqlite.SqliteConnection _raw;

    public SaveCadenceTests()
    {
        var scenes = new SceneBuilders();
        scenes.Add(0, _ => { });
        // A line reported by the store fails the test through its callback.
        _engine = new Engine(new EngineOptions
        {
            Store = SqliteSettingsStore.Open(_dir.File("settings.db"), line => Assert.Fail(line)),
            PassiveKeys = new HashSet<string> { "clock", "money" },
            Scenes = scenes,
        });
        _raw = RawDatabase.Open(_dir.File("settings.db"));
    }

    public void Dispose()
    {
        // Both connections close before the folder goes. In the exit case the engine has already
        // been disposed, so disposing it twice has to work.
        _raw.Dispose();
        _engine.Dispose();
        _dir.Dispose();
    }

    private List<string> OnDisk() => RawDatabase.Rows(_raw);

    // The clock ticks every frame, as the play-time clock does.
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Frame raises the count, so the value written beforehand is one ahead and matches
            // FrameCount once the frame is over.
            _engine.Store.SetInt("clock", (int)_engine.Clock.FrameCount + 1);
            _engine.Frame(Step);
        }
    }

    [Fact]
    public void Passive_changes_alone_reach_the_disk_once_a_second_and_never_lag_more()
    {
        var seen = new List<(long Frame, string Row)>();
        for (int i = 0; i < 300; i++)
        {
            Frames(1);
            var rows = OnDisk();
            string row = rows.Count == 0 ? "" : Assert.Single(rows);
            // Only a changed row is noted, with the frame it appeared in, so 300 frames shrink to
            // one entry for each write.
            if (row != (seen.Count == 0 ? "" : seen[^1].Row)) seen.Add((_engine.Clock.FrameCount, row));
        }

        // The first change waits a second too: nothing else was pending.
        Assert.Equal([60, 120, 180, 240, 300], seen.Select(s => s.Frame));
        Assert.All(seen, s => Assert.Equal($"clock int integer {s.Frame}", s.Row));
    }

    [Fact]
    public void An_action_is_written_in_its_frame_together_with_the_passive_changes_pending()
    {
        Frames(20);
        _engine.Store.SetInt("money", 990);
        Frames(10);
        // Thirty frames are half a second, and money is passive, so nothing is due yet.
        Assert.Empty(OnDisk());

        _engine.Store.SetInt("money", 890);
        _engine.Store.SetInt("balls", 2); // a purchase: the counter and the money in one frame
        Frames(1);
        // The clock stands at 20 + 10 + 1 = 31, and the 990 was replaced before it could be
        // written.
        Assert.Equal(["balls int integer 2", "clock int integer 31", "money int integer 890"], OnDisk());
    }

    [Fact]
    public void Deleting_everything_counts_as_an_action()
    {
        _engine.Store.SetInt("balls", 2);
        Frames(1);
        _engine.Store.DeleteAll();
        // Calls Frame directly, because Frames would set the clock key again and leave something
        // pending.
        _engine.Frame(Step);
        Assert.Empty(OnDisk());
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("scene load")]
    [InlineData("exit")]
    [InlineData("money given by hand")]
    public void Pausing_a_scene_load_exit_and_an_action_on_passive_keys_write_at_once(string moment)
    {
        Frames(5);
        _engine.Store.SetInt("money", 7);
        // Proves that money is still waiting, so the write checked at the end comes from the
        // moment under test.
        Assert.Empty(OnDisk());

        switch (moment)
        {
            case "pause": _engine.SetApplicationPaused(true); break;
            // LoadScene only queues the load, and the frame carries it out.
            case "scene load": _engine.Scenes.LoadScene(0); _engine.Frame(Step); break;
            case "exit": _engine.Dispose(); break;
            case "money given by hand": _engine.Saves.CommitAtEndOfFrame(); _engine.Frame(Step); break;
        }

        Assert.Contains("money int integer 7", OnDisk());
    }

    [Fact]
    public void A_store_another_program_holds_pauses_saving_says_so_and_saves_once_it_lets_go()
    {
        // The second connection takes the exclusive lock and holds it until the ROLLBACK, which
        // keeps the store from writing.
        RawDatabase.Execute(_raw, "BEGIN EXCLUSIVE;");
        _engine.Store.SetInt("balls", 3);
        Frames(1); // waits a second for the lock, then goes on
        Assert.Equal(SaveFailure.Locked, _engine.Saves.Failure);

        RawDatabase.Execute(_raw, "ROLLBACK;");
        // Runs enough frames for the next retry to fall due. The value set while the file was
        // locked must still be pending then.
        Frames((int)(SaveCadence.FailingRetrySeconds * 60));
        Assert.Equal(SaveFailure.None, _engine.Saves.Failure);
        Assert.Contains("balls int integer 3", OnDisk());
    }
}
