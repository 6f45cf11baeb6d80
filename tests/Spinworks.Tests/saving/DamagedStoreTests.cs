/*
 * Builds settings files that are damaged in different ways, opens them through the store and
 * checks what was saved from them. A file that cannot be used as a whole ends up under a "broken"
 * name and an empty store takes its place, while a file with bad rows is copied to a
 * "before-repair" name and then mended where it is. The tests take the file's bytes before opening
 * it and compare them with the file kept. A second opening with a cleared log then shows that the
 * damage was dealt with for good.
 */
using Spinworks.Platform;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Saving;

/// <summary>
/// What opening a damaged settings file does: a file SQLite calls damaged, or one that is not ours, is moved
/// aside whole; a row that cannot be read costs that one value, after a copy of the file is kept.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// The CHECK limits the type column only, and value has no declared type, so SQLite stores a
    /// wrong kind of value as it is given. Cases with an unknown type or a NULL need a looser
    /// table.
    /// </summary>
    private const string Ours =
        "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float')), value NOT NULL);";
    /// <summary>
    /// These two rows must survive next to each bad one.
    /// </summary>
    private const string Good = "INSERT INTO settings VALUES('coins', 'int', 40), ('volume', 'float', 0.5);";

    private readonly TempDirectory _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    private string DbPath => _dir.File("settings.db");

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(DbPath, _log.Add);

    /// <summary>
    /// Each name must have a case in MakeDamaged, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> WholeFileDamage => new()
    {
        "garbage bytes",
        "damaged page",
        "other tables only",
        "settings with other columns",
    };

    [Theory]
    [MemberData(nameof(WholeFileDamage))]
    public void A_damaged_or_foreign_file_is_moved_aside_logged_once_and_replaced(string damage)
    {
        MakeDamaged(damage);
        var original = File.ReadAllBytes(DbPath);

        using (var store = Open())
        {
            Assert.Empty(store.Snapshot());
            // There is no commit here, so reading the value back below also shows that closing the
            // store saves it.
            store.SetInt("after", 1);
        }

        var moved = Assert.Single(Directory.GetFiles(_dir.Path, "settings.db.broken-*"));
        Assert.Equal(original, File.ReadAllBytes(moved));
        var line = Assert.Single(_log);
        Assert.DoesNotContain('\n', line);
        Assert.Contains($"'{DbPath}'", line);
        Assert.Contains($"'{moved}'", line);

        _log.Clear();
        using var fresh = Open();
        Assert.Equal(1, fresh.GetInt("after"));
        Assert.Empty(_log);
    }

    /// <summary>
    /// Each script leaves one unreadable row. 4294967296 is 2 to the power of 32, too big for an
    /// int; 1e999 overflows to infinity in SQLite; 1e300 fits a double but not a float.
    /// </summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "text in an int", Ours + "INSERT INTO settings VALUES('bad', 'int', 'lots');" },
        { "real in an int", Ours + "INSERT INTO settings VALUES('bad', 'int', 1.5);" },
        { "int beyond 32 bits", Ours + "INSERT INTO settings VALUES('bad', 'int', 4294967296);" },
        { "+infinity in an int", Ours + "INSERT INTO settings VALUES('bad', 'int', 1e999);" },
        { "-infinity in an int", Ours + "INSERT INTO settings VALUES('bad', 'int', -1e999);" },
        { "text in a float", Ours + "INSERT INTO settings VALUES('bad', 'float', 'loud');" },
        { "float beyond a float's range", Ours + "INSERT INTO settings VALUES('bad', 'float', 1e300);" },
        { "unknown type", "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT, value);" + "INSERT INTO settings VALUES('bad', 'bool', 1);" },
        { "NULL value", "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT, value);" + "INSERT INTO settings VALUES('bad', 'int', NULL);" },
        { "NULL key", "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT, value);" + "INSERT INTO settings VALUES(NULL, 'int', 1);" },
        { "blob key", Ours + "INSERT INTO settings VALUES(x'626164', 'int', 1);" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_costs_its_value_only_and_a_copy_is_kept_before_the_file_is_mended(string damage, string sql)
    {
        // The name only labels the case in the test results.
        _ = damage;
        // The bad row goes in first, so reading has to carry on past it to reach the good ones.
        RawDatabase.Execute(DbPath, sql + Good);
        var original = File.ReadAllBytes(DbPath);

        using (var store = Open())
        {
            Assert.Equal(["coins", "volume"], store.Snapshot().Keys);
            Assert.Equal(40, store.GetInt("coins"));
            Assert.Equal(0.5f, store.GetFloat("volume"));
        }

        // One line is for the skipped row and one names the copy.
        Assert.Equal(2, _log.Count);
        Assert.Contains("skipped", _log[0]);
        Assert.All(_log, line => Assert.DoesNotContain('\n', line));
        // SQLite may leave -wal and -shm files beside the copy, and these do not count as copies.
        var copy = Assert.Single(Directory.GetFiles(_dir.Path, "settings.db.before-repair-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        // Equal bytes prove that the copy was made before the repair touched the file.
        Assert.Equal(original, File.ReadAllBytes(copy));
        Assert.Contains($"'{copy}'", _log[1]);
        Assert.Empty(Directory.GetFiles(_dir.Path, "settings.db.broken-*"));

        // Mended once: the next start reads it quietly and saves work.
        _log.Clear();
        using (var store = Open())
        {
            store.SetInt("coins", 41);
        }

        using var again = Open();
        Assert.Equal(41, again.GetInt("coins"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_table_without_its_primary_key_keeps_the_later_of_two_values_and_saves_again()
    {
        // Without the key's uniqueness every save would fail; the table is rebuilt in our shape.
        RawDatabase.Execute(DbPath, "CREATE TABLE settings(key TEXT, type TEXT, value);" +
            "INSERT INTO settings VALUES('coins', 'int', 10), ('volume', 'float', 0.5), ('coins', 'int', 12);");

        using (var store = Open())
        {
            // The rows give coins as 10 and then 12, and the later row wins.
            Assert.Equal(12, store.GetInt("coins"));
            Assert.Equal(0.5f, store.GetFloat("volume"));
            store.SetInt("coins", 13);
        }

        Assert.Contains(_log, l => l.Contains("key 'coins'") && l.Contains("later one is kept"));
        Assert.Single(Directory.GetFiles(_dir.Path, "settings.db.before-repair-*"));
        _log.Clear();
        using var reopened = Open();
        // Reading 13 back shows that saving works on the rebuilt table.
        Assert.Equal(13, reopened.GetInt("coins"));
        Assert.Empty(_log);
    }

    private void MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same garbage on each run.
                new Random(1234).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "damaged page":
                // The store is closed before the bytes are overwritten, so it cannot write its own
                // pages over the damage.
                using (var store = Open())
                {
                    for (var i = 0; i < 50; i++) store.SetInt($"key-{i}", i);
                }

                using (var file = File.OpenWrite(DbPath))
                {
                    file.Position = 4096; // page 2: past the header, into the tables
                    file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
                }

                break;
            case "other tables only":
                // A sound SQLite file, but with no settings table in it.
                RawDatabase.Execute(DbPath, "CREATE TABLE scores(name TEXT, points INTEGER);");
                break;
            case "settings with other columns":
                // The table has the expected name, but none of the columns the store reads.
                RawDatabase.Execute(DbPath, "CREATE TABLE settings(name TEXT PRIMARY KEY, points INTEGER);");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }
}
