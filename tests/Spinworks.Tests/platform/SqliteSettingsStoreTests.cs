/*
 * Checks that settings written through SqliteSettingsStore reach the database file and come back
 * unchanged. Most tests write through one store, dispose it and open a second on the same path, so
 * the values they compare come from disk and not from memory. Two tests instead hold a raw
 * connection beside the store to see what the file contains at each moment. The stores of a test
 * share one path in its own temporary directory and report into one log list.
 */
using Microsoft.Data.Sqlite;
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    /// <summary>
    /// Collects the lines the stores report through the callback given to Open; tests that expect
    /// no trouble assert at the end that it is still empty.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    private string DbPath => _dir.File("settings.db");

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit_after_reopen(float value)
    {
        using (var store = Open())
        {
            store.SetFloat("f", value);
            store.Commit();
        }

        using var reopened = Open();
        // Compares bit patterns because float equality treats -0f and 0f as the same, so a lost
        // sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
        Assert.Empty(_log);
    }

    [Fact]
    public void Ints_deletes_and_delete_all_survive_reopen()
    {
        using (var store = Open())
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("gone", 5);
            store.SetFloat("kept", 2.5f);
            store.Commit();
            store.DeleteKey("gone");
            store.SetInt("max", int.MaxValue - 1);
        } // Dispose commits what is still pending

        using (var store = Open())
        {
            // Listed in key order. "gone" was committed as 5 and deleted afterwards, and "max"
            // must hold the value set after the commit, not the one the commit wrote.
            Assert.Equal(
                [("kept", Float(2.5f)), ("max", Int(int.MaxValue - 1)), ("min", Int(int.MinValue))],
                Entries(store));

            // Clearing and writing again in one frame must leave only the new key.
            store.DeleteAll();
            store.SetInt("fresh", 1);
            store.Commit();
        }

        using (var store = Open())
        {
            Assert.Equal([("fresh", Int(1))], Entries(store));
            // Left uncommitted, so the empty snapshot below also depends on Dispose writing out a
            // pending clear.
            store.DeleteAll();
        }

        using var emptied = Open();
        Assert.Empty(emptied.Snapshot());
        Assert.Empty(_log);
    }

    // Rows go several to a statement: counts around and past a statement's share, and updates and deletes mixed
    // with new rows in the same commit.
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(33)]
    [InlineData(250)]
    public void Every_row_of_a_large_commit_survives_reopen(int rows)
    {
        // Sorted ordinally because the comparison below is sensitive to order and expects the
        // reopened snapshot in that order, with k10 ahead of k2.
        var expected = new SortedDictionary<string, StoredSetting>(StringComparer.Ordinal);
        using (var store = Open())
        {
            for (int i = 0; i < rows; i++) store.SetInt($"k{i}", i);
            store.Commit();
            for (int i = 0; i < rows; i++)
            {
                // Remainder 0 deletes the row, 1 turns it from an int into a float, and 2 leaves
                // it alone, while a new row is added each time round.
                if (i % 3 == 0) store.DeleteKey($"k{i}");
                else if (i % 3 == 1) store.SetFloat($"k{i}", i + 0.5f);
                store.SetInt($"new{i}", -i);
            }

            store.Commit();
            foreach (var (key, setting) in store.Snapshot()) expected[key] = setting;
        }

        using var reopened = Open();
        // Of the 2 * rows keys written, every third k key is deleted, which is rows / 3 rounded
        // up. For 16 rows that is 6 (k0, k3 and so on to k15), leaving 26.
        Assert.Equal(2 * rows - (rows + 2) / 3, expected.Count);
        Assert.Equal(expected.Select(e => (e.Key, e.Value)), Entries(reopened));
        Assert.Empty(_log);
    }

    [Fact]
    public void Nothing_reaches_the_file_before_commit_and_everything_after()
    {
        using var store = Open();
        // A second connection sees only what has been committed, which separates the store's
        // pending changes from the file's contents.
        using var raw = RawDatabase.Open(DbPath);

        store.SetInt("coins", 12);
        store.SetFloat("volume", 0.75f);
        store.SetInt("temp", 1);
        // Set and deleted within the same pending batch, so the commit must leave no row for it.
        store.DeleteKey("temp");
        Assert.Empty(RawDatabase.Rows(raw));

        store.Commit();
        Assert.Equal(["coins int integer 12", "volume float real 0.75"], RawDatabase.Rows(raw));

        store.DeleteAll();
        // The clear is still pending here, so the file keeps both rows until the commit that
        // follows.
        Assert.Equal(2, RawDatabase.Rows(raw).Count);
        store.Commit();
        Assert.Empty(RawDatabase.Rows(raw));
    }

    [Fact]
    public void A_commit_that_fails_part_way_writes_nothing_and_keeps_its_changes()
    {
        using var store = Open();
        using var raw = RawDatabase.Open(DbPath);

        // Refuses the third row, whatever order the store writes in: a store that wrote rows in
        // separate transactions would leave two of them behind.
        RawDatabase.Execute(raw,
            "CREATE TRIGGER third_row BEFORE INSERT ON settings WHEN (SELECT count(*) FROM settings) >= 2 " +
            "BEGIN SELECT RAISE(ABORT, 'third row refused'); END;");
        // The trigger counts the rows before each insert: the first two see 0 and 1 and pass, the
        // third sees 2 and aborts, so the failure comes when part of the work is done.
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetFloat("c", 3f);

        Assert.Throws<SqliteException>(store.Commit);
        Assert.Empty(RawDatabase.Rows(raw));
        Assert.True(store.HasPendingChanges);
        Assert.Equal(3, store.Snapshot().Count);

        RawDatabase.Execute(raw, "DROP TRIGGER third_row;");
        // Nothing is set again before this second try, so the three rows can come only from the
        // changes kept through the failure.
        store.Commit();
        Assert.Equal(["a int integer 1", "b int integer 2", "c float real 3"], RawDatabase.Rows(raw));
    }

    [Fact]
    public void A_missing_directory_is_created()
    {
        var path = Path.Combine(_dir.Path, "profile", "nested", "settings.db");
        using (var store = SqliteSettingsStore.Open(path, _log.Add))
        {
            store.SetInt("a", 1);
        }

        using var reopened = SqliteSettingsStore.Open(path, _log.Add);
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Empty(_log);
    }

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(DbPath, _log.Add);

    private static StoredSetting Int(int value) => new(SettingType.Int, value);

    private static StoredSetting Float(float value) => new(SettingType.Float, value);

    /// <summary>
    /// Keeps the snapshot's order, so comparing two lists checks keys, types, values and sequence
    /// together.
    /// </summary>
    private static List<(string, StoredSetting)> Entries(ISettingsStore store) =>
        store.Snapshot().Select(pair => (pair.Key, pair.Value)).ToList();
}
