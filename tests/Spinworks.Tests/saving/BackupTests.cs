/*
 * Exercises backups at three levels: the settings store directly, a running game that steps to the
 * next level, and the command line that lists and restores. Most tests write values, commit, ask
 * for a backup and then read the copied file back to see which state it holds. The data directory
 * is a temporary one per test, and the store's messages collect in a list that some tests inspect.
 * The cases for a full disk use a small disk of their own that can be filled and freed. Stores are
 * closed before the command line runs, because a restore is refused while one is open.
 */
using Spinworks.Desktop;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Saving;

/// <summary>Backups of the saved game: at a start (one an hour), before every reset, the last ten kept, listed and restored.</summary>
public sealed class BackupTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly List<string> _log = [];

    public void Dispose() => _dir.Dispose();

    private string Data => _dir.File("data");
    private string Db => Path.Combine(Data, "settings.db");
    private string Folder => Path.Combine(Data, "backups");
    private StoreBackups Backups => StoreBackups.Beside(Db);

    private SqliteSettingsStore Open() => SqliteSettingsStore.Open(Db, _log.Add);

    [Fact]
    public void A_start_takes_one_backup_an_hour_and_a_first_start_none()
    {
        using (var store = Open())
        {
            store.Backup("start", TimeSpan.FromHours(1));
            Assert.Empty(Backups.List()); // nothing to keep yet
            store.SetInt("coins", 5);
            store.Commit();
            store.Backup("start", TimeSpan.FromHours(1));
            store.SetInt("coins", 6);
            store.Commit();
            // The backup of a moment ago is less than an hour old, so this call adds nothing,
            // although coins has been committed as 6 since.
            store.Backup("start", TimeSpan.FromHours(1));
        }

        var only = Assert.Single(Backups.List());
        Assert.Equal("start", only.Reason);
        // The value 5 shows that the copy comes from the second call and was not overwritten by
        // the third.
        Assert.Equal(5, (int)StoreBackups.Read(only)["coins"].Value);

        // The same start an hour and a half later takes another.
        File.Move(only.Path, Path.Combine(Folder, $"settings-{DateTime.UtcNow.AddMinutes(-90):yyyyMMdd'T'HHmmss'Z'}-start.db"));
        using (var store = Open()) store.Backup("start", TimeSpan.FromHours(1));
        Assert.Equal(2, Backups.List().Count);
        Assert.Empty(_log);
    }

    /// <summary>
    /// The first text is the reason the backup must carry, the second picks the reset in the test's
    /// switch. A new row needs its own arm there, since an unmatched name falls through to
    /// ApplyClearAll.
    /// </summary>
    public static TheoryData<string, string> Resets => new()
    {
        { "next-level", "next level" },
        { "money-reset", "money" },
        { "full-reset", "everything" },
    };

    [Theory]
    [MemberData(nameof(Resets))]
    public void Every_reset_keeps_a_backup_of_the_game_before_it(string reason, string reset)
    {
        using (var store = Open())
        {
            store.SetInt(Keys.Currency(5), 500);
            store.SetInt(Keys.AddBallClickCount, 4);
            store.Commit();
            // The caller's own part of the step, not yet committed, is not the game before it.
            store.SetInt(Keys.Currency(5), 0);
            Action<ISettingsStore> apply = reset switch
            {
                "next level" => SavedState.ApplyNextLevelReset,
                "money" => SavedState.ApplyMoneyReset,
                _ => SavedState.ApplyClearAll,
            };
            apply(store);
            apply(store); // applied once more as the scene goes: the same commit is not copied twice
        }

        var backup = Assert.Single(Backups.List());
        Assert.Equal(reason, backup.Reason);
        var before = StoreBackups.Read(backup);
        // The committed 500 is expected, not the pending 0: a backup copies the last commit.
        Assert.Equal(500, (int)before[Keys.Currency(5)].Value);
        Assert.Equal(4, (int)before[Keys.AddBallClickCount].Value);
    }

    [Fact]
    public void The_step_to_the_next_level_in_a_game_keeps_one_backup_of_the_game_before_it()
    {
        (string Key, int Value)[] run =
        [
            .. FieldGame.Slots([5, 4, 3], [2], [1], [1]), .. CurrencyMath.FromLong(1_500_000).Select((g, i) => (Keys.Currency(i), g)),
            (Keys.MaxMergeLevel, 5), (Keys.AddSpinnerClickCount, 30), (Keys.GameLevel, 1), (Keys.IsAnySpinnerInitialized, 1),
        ];
        var options = new GameOptions
        {
            DataDir = Data, Seed = 3, SetInts = [.. run.Select(r => KeyValuePair.Create(r.Key, r.Value))],
        };
        // The host is disposed before the backups are counted, so a second copy made while the
        // scene goes would fail the test too.
        using (var host = GameBoot.Start(options, GameScenes.FirstLevel))
        {
            host.RunSeconds(0.5); // the button shows
            new ScriptRunner(["click NextLevelButton", "click NextLevelDialog/Panel/ConfirmButton"]).BeforeFrame(host);
            host.RunSeconds(0.5);
            Assert.Equal(1, host.Engine.Store.GetInt(Keys.CLevel));
        }

        var backup = Assert.Single(Backups.List());
        Assert.Equal("next-level", backup.Reason);
        var before = StoreBackups.Read(backup);
        // A missing level key and a stored 0 both stand for the first level.
        Assert.False(before.TryGetValue(Keys.CLevel, out var level) && level.Value != 0, "the backup is of the second level");
        Assert.Equal(30, (int)before[Keys.AddSpinnerClickCount].Value);
        // The game runs for half a second before the click and may earn money in that time, so the
        // amount is checked as a range starting at the 1,500,000 it was given.
        Assert.InRange(CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => (int)before[Keys.Currency(g)].Value)]), 1_500_000, 1_600_000);
    }

    [Fact]
    public void Only_the_oldest_beyond_ten_is_ever_deleted()
    {
        using var store = Open();
        store.SetInt("coins", 1);
        store.Commit();
        store.Backup("first");
        var template = Backups.List()[0].Path;
        // The names give ages from 1 to 11 hours, which saves waiting for real backups to grow
        // old.
        var old = Enumerable.Range(1, 11).Select(h => Path.Combine(Folder, $"settings-{DateTime.UtcNow.AddHours(-h):yyyyMMdd'T'HHmmss'Z'}-old.db")).ToList();
        foreach (var path in old) File.Copy(template, path);
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "the player's own file");

        // A fresh commit is needed here, because a commit that already has a backup is not copied
        // again.
        store.SetInt("coins", 2);
        store.Commit();
        store.Backup("next-level");

        var kept = Backups.List();
        Assert.Equal(StoreBackups.Kept, kept.Count);
        Assert.Equal("next-level", kept[0].Reason);
        // There are 13 backups before the pruning: the new one, "first" and eleven old ones. Ten
        // stay, so after the two newest come those of 1 to 8 hours, and those of 9, 10 and 11
        // hours are gone. The slice of eight relies on Kept being 10.
        Assert.Equal([.. old[..8].Select(Path.GetFileName)], kept.Skip(2).Select(b => b.Name));
        Assert.True(File.Exists(Path.Combine(Folder, "notes.txt")));
    }

    [Fact]
    public void The_command_line_lists_backups_and_restores_one_keeping_the_current_game_aside()
    {
        using (var store = Open())
        {
            store.SetInt(Keys.CLevel, 1);
            store.SetInt(Keys.Currency(4), 12);
            store.SetInt(Keys.Currency(5), 345);
            store.Commit();
            store.Backup("next-level");
            // Changed after the backup and saved only by closing the store, so the current game
            // (0) and the backup (12) can be told apart later.
            store.SetInt(Keys.Currency(4), 0);
        }

        var (code, output, error) = Run("--list-backups", "--data-dir", Data);
        Assert.True(code == 0, error);
        var name = Backups.List()[0].Name;
        // Level 2 is the stored 1 counted from one. The money groups 12 and 345 are thousands and
        // units, 12,345 in all, shown as 12.3K. The anchors at both ends require that this is the
        // only line printed.
        Assert.Matches($@"^{name.Replace(".", @"\.")}  \d{{4}}-\d\d-\d\d \d\d:\d\d:\d\d UTC  next-level  level 2  money 12\.3K\r?\n$", output);

        (code, output, error) = Run("--restore-backup", name, "--data-dir", Data);
        Assert.True(code == 0, error);
        var aside = Assert.Single(Directory.GetFiles(Data, "settings.db.before-restore-*"));
        Assert.Contains(aside, output);
        using (var restored = Open()) Assert.Equal(12, restored.GetInt(Keys.Currency(4)));
        // The file set aside must still open as a normal store and hold the game as it was just
        // before the restore.
        using var replaced = SqliteSettingsStore.Open(aside, _log.Add);
        Assert.Equal(0, replaced.GetInt(Keys.Currency(4)));
    }

    [Theory]
    [InlineData("a backup that does not exist")]
    [InlineData("a damaged backup")]
    [InlineData("a game holding the store")]
    public void A_restore_that_cannot_be_done_changes_nothing(string situation)
    {
        using (var store = Open())
        {
            store.SetInt("coins", 3);
            store.Commit();
            store.Backup("start");
        }

        var backup = Backups.List()[0];
        string name = backup.Name;
        IDisposable? holder = null;
        switch (situation)
        {
            // The name has the right form, so the refusal comes from the missing file and not from
            // its spelling.
            case "a backup that does not exist": name = "settings-19990101T000000Z-start.db"; break;
            case "a damaged backup": File.WriteAllBytes(backup.Path, new byte[4096]); break;
            case "a game holding the store": holder = Open(); break;
        }

        // Read after the holder has opened the store, so that only the restore itself can make a
        // difference.
        var before = File.ReadAllBytes(Db);
        var (code, _, error) = Run("--restore-backup", name, "--data-dir", Data);
        // Let go before the checks, so that the file is free when it is read again and when the
        // directory is deleted.
        holder?.Dispose();

        Assert.Equal(2, code);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(before, File.ReadAllBytes(Db));
        Assert.Empty(Directory.GetFiles(Data, "settings.db.before-restore-*"));
    }

    [SmallDiskFact]
    public void A_backup_the_disk_has_no_room_for_costs_a_log_line_and_leaves_no_half_copy()
    {
        using var disk = new SmallDisk(512 * 1024);
        var db = Path.Combine(disk.Path, "settings.db");
        using var store = SqliteSettingsStore.Open(db, _log.Add);
        for (int i = 0; i < 200; i++) store.SetInt($"key-{i}", i);
        store.Commit();

        disk.Fill();
        // A failed backup must not throw, since the reset that asked for it has to go on.
        store.Backup("next-level");

        Assert.Contains(_log, l => l.Contains("No backup (next-level)"));
        // GetFiles throws if the folder is missing, so this also requires that the folder exists,
        // with no partial copy in it.
        Assert.Empty(Directory.GetFiles(StoreBackups.Beside(db).Folder));
        disk.Free();
        // No commit has been made in between, so this also shows that the failed attempt did not
        // mark the commit as backed up.
        store.Backup("next-level");
        Assert.Single(StoreBackups.Beside(db).List());
    }

    [SmallDiskFact]
    public void A_restore_the_disk_has_no_room_for_says_so_and_changes_nothing()
    {
        using var disk = new SmallDisk(512 * 1024);
        var db = Path.Combine(disk.Path, "settings.db");
        using var store = SqliteSettingsStore.Open(db, _log.Add);
        for (int i = 0; i < 200; i++) store.SetInt($"key-{i}", i);
        store.Commit();
        store.Backup("start");
        store.SetInt("key-0", 1000);
        store.Commit();

        disk.Fill();
        // The restore goes through the store that is still open, and a refusal must leave that
        // store usable with its value of 1000.
        var refused = Assert.Throws<StoreUnavailableException>(() => store.Restore(store.ListBackups()[0]));

        Assert.Contains("disk is full", refused.Message);
        Assert.Equal(1000, store.GetInt("key-0"));
        Assert.Single(store.ListBackups());
        disk.Free();
        // The same backup works once there is room, and key-0 returns from 1000 to the 0 the loop
        // gave it.
        store.Restore(store.ListBackups()[0]);
        Assert.Equal(0, store.GetInt("key-0"));
    }

    [SmallDiskFact]
    public void A_command_line_restore_the_disk_has_no_room_for_leaves_the_saved_game_in_place()
    {
        using var disk = new SmallDisk(512 * 1024);
        var db = Path.Combine(disk.Path, "settings.db");
        using (var store = SqliteSettingsStore.Open(db, _log.Add))
        {
            for (int i = 0; i < 200; i++) store.SetInt($"key-{i}", i);
            store.Commit();
            store.Backup("start");
        }
        var before = File.ReadAllBytes(db);

        disk.Fill();
        var (code, _, error) = Run("--restore-backup", StoreBackups.Beside(db).List()[0].Name, "--data-dir", disk.Path);

        Assert.Equal(2, code);
        Assert.Contains("disk is full", error);
        Assert.Equal(before, File.ReadAllBytes(db));
        // The pattern would also catch a game set aside or a half-written copy, so only the store
        // and its lock file may remain. Sorting is needed because GetFiles promises no order.
        Assert.Equal(["settings.db", "settings.db.lock"], Directory.GetFiles(disk.Path, "settings.db*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Runs the command line inside the test process, with string writers in place of the console,
    /// and returns what the two streams received along with the exit code.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
