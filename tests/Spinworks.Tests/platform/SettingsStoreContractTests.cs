/*
 * Puts the memory store and the SQLite store through the same tests, so that code using either can
 * rely on the same behaviour. Each test takes a kind from Stores and has Create open that store,
 * so a further store needs a name in the one and a case in the other. The tests cover typed reads
 * with defaults, deletion, snapshots, which changes count as pending, and refused calls.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>Rules every store must follow the same way, whatever keeps the data.</summary>
public sealed class SettingsStoreContractTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    /// <summary>
    /// Holds names instead of stores, because this is static and the SQLite store needs the folder
    /// of the running test instance.
    /// </summary>
    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    public void Dispose() => _dir.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reads_return_what_was_written_and_defaults_otherwise(string kind)
    {
        using var store = Create(kind);
        store.SetInt("coins", -17);
        store.SetFloat("volume", 0.1f);

        Assert.Equal(-17, store.GetInt("coins"));
        // Compared exactly: SQLite keeps reals as doubles, and a float survives the trip to double
        // and back unchanged.
        Assert.Equal(0.1f, store.GetFloat("volume"));
        Assert.True(store.HasKey("coins"));
        Assert.False(store.HasKey("missing"));
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reading_the_other_type_gives_the_default(string kind)
    {
        using var store = Create(kind);
        store.SetInt("level", 3);
        store.SetFloat("speed", 1.5f);

        // A value of the other type is not converted but read as if it were missing, though HasKey
        // still finds the key.
        Assert.Equal(9.5f, store.GetFloat("level", 9.5f));
        Assert.Equal(7, store.GetInt("speed", 7));
        Assert.True(store.HasKey("level"));
        Assert.True(store.HasKey("speed"));

        store.SetFloat("level", 4.25f); // rewriting with the other type replaces the value
        Assert.Equal(4.25f, store.GetFloat("level"));
        Assert.Equal(-1, store.GetInt("level", -1));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_and_delete_all_remove_keys(string kind)
    {
        using var store = Create(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetFloat("c", 3f);

        store.DeleteKey("b");
        // Deleting a key that does not exist is allowed and does nothing.
        store.DeleteKey("never-there");
        Assert.Equal(["a", "c"], store.Snapshot().Keys);
        Assert.Equal(0, store.GetInt("b"));

        store.DeleteAll();
        Assert.Empty(store.Snapshot());
        Assert.False(store.HasKey("a"));

        store.SetInt("a", 10);
        Assert.Equal(10, store.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Snapshot_is_ordinal_sorted_and_detached(string kind)
    {
        using var store = Create(kind);
        foreach (var key in new[] { "b", "a2", "B", "a", "_x" })
        {
            store.SetInt(key, key.Length);
        }

        // Writing the other type replaces the value under the same key, so the snapshot still has
        // five entries.
        store.SetFloat("a2", 0.5f);
        var snapshot = store.Snapshot();
        // Emptying the store after taking the snapshot shows that the snapshot does not follow it.
        store.DeleteAll();

        // Ordinal order goes by character code: B is 66, the underscore 95 and a 97, and "a" comes
        // before "a2" as its prefix. A culture's sort order could differ.
        Assert.Equal(["B", "_x", "a", "a2", "b"], snapshot.Keys);
        Assert.Equal(new StoredSetting(SettingType.Float, 0.5f), snapshot["a2"]);
        Assert.Equal(new StoredSetting(SettingType.Int, 1), snapshot["b"]);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Pending_changes_follow_real_changes_only(string kind)
    {
        using var store = Create(kind);
        Assert.False(store.HasPendingChanges);

        store.SetInt("a", 1);
        // Zero is also what a missing key reads as, yet storing it creates the key and so is a
        // change.
        store.SetFloat("f", 0f);
        Assert.True(store.HasPendingChanges);
        store.Commit();
        Assert.False(store.HasPendingChanges);

        // Writing what is already there, or deleting what is not, changes nothing.
        store.SetInt("a", 1);
        store.SetFloat("f", 0f);
        store.DeleteKey("missing");
        Assert.False(store.HasPendingChanges);

        // These run in order from a = 1 and f = 0, and each must differ from what the one before
        // left. The second keeps the number 2 but changes its type. The third writes -0, which
        // equals 0 under == but has another sign bit, so comparing with == would miss it. The last
        // still has f to remove.
        var changes = new Action[]
        {
            () => store.SetInt("a", 2),
            () => store.SetFloat("a", 2f),
            () => store.SetFloat("f", -0f),
            () => store.DeleteKey("a"),
            () => store.DeleteAll(),
        };
        foreach (var change in changes)
        {
            change();
            Assert.True(store.HasPendingChanges);
            store.Commit();
            Assert.False(store.HasPendingChanges);
        }

        store.DeleteAll(); // already empty
        Assert.False(store.HasPendingChanges);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_change_outside_a_set_of_keys_is_seen_whenever_it_comes(string kind)
    {
        using var store = Create(kind);
        IReadOnlySet<string> passive = new HashSet<string> { "money", "time" };
        IReadOnlySet<string> none = new HashSet<string>();
        store.SetInt("level", 1);
        store.Commit();

        // Each step, then whether a change outside the set is pending; the same set is asked again and again,
        // as the save cadence does every frame.
        var steps = new (Action Change, IReadOnlySet<string> Asked, bool Outside)[]
        {
            (() => store.SetInt("money", 5), passive, false),
            (() => store.SetFloat("time", 1f), passive, false),
            (() => store.SetInt("money", 6), passive, false),
            (() => store.SetInt("money", 6), none, true),
            (() => { }, passive, false),
            (() => store.SetInt("level", 2), passive, true),
            (() => store.SetInt("money", 7), passive, true),
            (() => store.Commit(), passive, false),
            (() => store.SetFloat("time", 2f), passive, false),
            (() => store.DeleteKey("level"), passive, true),
            (() => store.Commit(), passive, false),
            (() => store.SetInt("money", 8), passive, false),
            (() => store.DeleteAll(), passive, true),
            (() => store.Commit(), passive, false),
        };
        // The empty set turns the pending money change into an outside one, and asking with the
        // passive set right after must give false again, so an answer holds only for the set it
        // was asked with. Once level has changed, the answer stays true until Commit, even if
        // money changes later. At the last DeleteAll only money and time are left, yet it counts
        // as outside.
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].Change();
            // The message carries the step's index, which a bare comparison in a loop would not
            // show.
            Assert.True(steps[i].Outside == store.HasPendingChangesOutside(steps[i].Asked), $"step {i}");
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Bad_arguments_and_disposed_stores_are_refused(string kind)
    {
        // Opened without using, because disposing is part of the test.
        var store = Create(kind);
        store.SetFloat("f", 1f);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("f", float.NaN));
        // The refused NaN must leave the earlier value in place.
        Assert.Equal(1f, store.GetFloat("f"));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));

        store.Dispose();
        // A second Dispose must do nothing, while reads, writes and commits afterwards must throw.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("f"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("f", 1));
        Assert.Throws<ObjectDisposedException>(() => store.Commit());
    }

    /// <summary>
    /// The caller owns the store it gets and disposes it. The SQLite file lies in the folder of the
    /// current test case, so it starts empty.
    /// </summary>
    private ISettingsStore Create(string kind) => kind switch
    {
        "memory" => new MemorySettingsStore(),
        "sqlite" => SqliteSettingsStore.Open(_dir.File("settings.db"), line => Assert.Fail(line)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
