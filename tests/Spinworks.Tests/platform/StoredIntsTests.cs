/*
 * Checks that StoredInts, which binds a list of keys once and then moves all their values as one
 * array, agrees with asking the store for each key. The tests change the store both through the
 * bound keys and around them, with single sets, deletes, commits, clears and a restore, to show
 * that the binding follows. Create builds the kind of store each case names.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>Keys bound once read and write just as the store's own calls would, whatever happened to the store between.</summary>
public sealed class StoredIntsTests : IDisposable
{
    /// <summary>
    /// A key's position here is its position in the arrays passed to Write and Read. The keys are
    /// in sorted order, which the comparison with the joined snapshot keys relies on.
    /// </summary>
    private static readonly string[] Keys = ["g0", "g1", "g2"];
    private readonly TempDirectory _dir = new();

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    // A store that is not kept in a table is asked key by key.
    public static TheoryData<string> AnyStores => new() { "memory", "sqlite", "wrapped" };

    public void Dispose() => _dir.Dispose();

    [Theory]
    [MemberData(nameof(AnyStores))]
    public void Reads_and_writes_follow_every_change_the_store_saw(string kind)
    {
        using var store = Create(kind);
        var ints = new StoredInts(store, Keys);
        var read = new int[3];

        // Each step changes the store, through the bound keys or around them; then the bound read must agree
        // with the store's own, key by key, and the snapshot must hold only what was stored.
        var steps = new (string What, Action Change, int[] Expected, string Stored)[]
        {
            ("nothing stored", () => { }, [-1, -1, -1], ""),
            ("written", () => ints.Write([1, 2, 3]), [1, 2, 3], "g0 g1 g2"),
            ("committed", store.Commit, [1, 2, 3], "g0 g1 g2"),
            ("set around", () => store.SetInt("g1", 20), [1, 20, 3], "g0 g1 g2"),
            ("a float", () => store.SetFloat("g0", 2f), [-1, 20, 3], "g0 g1 g2"),
            ("deleted", () => store.DeleteKey("g2"), [-1, 20, -1], "g0 g1"),
            ("written again", () => ints.Write([4, 5, 6]), [4, 5, 6], "g0 g1 g2"),
            ("all deleted", store.DeleteAll, [-1, -1, -1], ""),
            ("after all deleted", () => ints.Write([7, 0, 9]), [7, 0, 9], "g0 g1 g2"),
        };
        // The steps share one store and run in sequence, so each expectation builds on the state
        // the earlier steps left.
        foreach (var (what, change, expected, stored) in steps)
        {
            change();
            // -1 is the fallback for a key that holds no int. A missing key gives it, and so does
            // g0 once it holds a float, although g0 still shows in the snapshot.
            ints.Read(read, -1);
            Assert.True(expected.SequenceEqual(read), what);
            Assert.True(expected.SequenceEqual(Keys.Select(k => store.GetInt(k, -1))), what);
            Assert.Equal(stored, string.Join(' ', store.Snapshot().Keys));
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Writing_what_is_stored_leaves_nothing_to_commit(string kind)
    {
        using var store = Create(kind);
        var ints = new StoredInts(store, Keys);
        ints.Write([1, 2, 3]);
        store.Commit();

        ints.Write([1, 2, 3]);
        Assert.False(store.HasPendingChanges);
        // Only g1 differs from what was committed, so nothing may be pending outside { g1 }, while
        // something must be outside { g0, g2 }.
        ints.Write([1, 9, 3]);
        Assert.False(store.HasPendingChangesOutside(new HashSet<string> { "g1" }));
        Assert.True(store.HasPendingChangesOutside(new HashSet<string> { "g0", "g2" }));
    }

    [Fact]
    public void Keys_bound_before_a_restore_read_and_write_the_restored_game()
    {
        using var store = SqliteSettingsStore.Open(_dir.File("settings.db"), line => { });
        var ints = new StoredInts(store, Keys);
        ints.Write([1, 2, 3]);
        store.Commit();
        store.Backup("start");
        ints.Write([4, 5, 6]);
        store.Commit();

        // Replaces the contents beneath keys bound earlier, so the read must give 1, 2, 3 and not
        // the 4, 5, 6 last written through them.
        store.Restore(store.ListBackups().First(b => b.Reason == "start"));
        var read = new int[3];
        ints.Read(read);
        Assert.Equal([1, 2, 3], read);

        ints.Write([1, 2, 7]);
        store.Commit();
        // Closed before the file is opened again, so the values below come from disk. The using
        // declaration disposes the store once more at the end of the method, so a repeated Dispose
        // has to be harmless.
        store.Dispose();
        using var reopened = SqliteSettingsStore.Open(_dir.File("settings.db"), line => { });
        Assert.Equal([1, 2, 7], Keys.Select(k => reopened.GetInt(k)));
    }

    /// <summary>
    /// The SQLite store fails the test on any line it logs, and the wrapped one is a FailingStore
    /// told to fail zero times.
    /// </summary>
    private ISettingsStore Create(string kind) => kind switch
    {
        "memory" => new MemorySettingsStore(),
        "sqlite" => SqliteSettingsStore.Open(_dir.File("settings.db"), line => Assert.Fail(line)),
        "wrapped" => new FailingStore(0),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
