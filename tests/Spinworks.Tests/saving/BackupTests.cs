using Spinworks.Desktop;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Saving;

/// <summary>Backups of the saved game: at a start (one an hour), before every reset, the last ten kept, listed and restored.</summary>
[Collection("engine")]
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
            store.Backup("start", TimeSpan.FromHours(1));
            store.Backup("start", TimeSpan.FromHours(1));
        }

        var only = Assert.Single(Backups.List());
        Assert.Equal("start", only.Reason);
        Assert.Equal(5, (int)StoreBackups.Read(only)["coins"].Value); // the pending change was committed first

        // The same start an hour and a half later takes another.
        File.Move(only.Path, Path.Combine(Folder, $"settings-{DateTime.UtcNow.AddMinutes(-90):yyyyMMdd'T'HHmmss'Z'}-start.db"));
        using (var store = Open()) store.Backup("start", TimeSpan.FromHours(1));
        Assert.Equal(2, Backups.List().Count);
        Assert.Empty(_log);
    }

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
            switch (reset)
            {
                case "next level": SavedState.ApplyNextLevelReset(store); break;
                case "money": SavedState.ApplyMoneyReset(store); break;
                case "everything": SavedState.ApplyClearAll(store); break;
            }

            Assert.NotEqual(500, store.GetInt(Keys.Currency(5)));
        }

        var backup = Assert.Single(Backups.List());
        Assert.Equal(reason, backup.Reason);
        var before = StoreBackups.Read(backup);
        Assert.Equal(500, (int)before[Keys.Currency(5)].Value);
        Assert.Equal(4, (int)before[Keys.AddBallClickCount].Value);
    }

    [Fact]
    public void Only_the_oldest_beyond_ten_is_ever_deleted()
    {
        using var store = Open();
        store.SetInt("coins", 1);
        store.Backup("first");
        var template = Backups.List()[0].Path;
        var old = Enumerable.Range(1, 11).Select(h => Path.Combine(Folder, $"settings-{DateTime.UtcNow.AddHours(-h):yyyyMMdd'T'HHmmss'Z'}-old.db")).ToList();
        foreach (var path in old) File.Copy(template, path);
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "the player's own file");

        store.Backup("next-level");

        var kept = Backups.List();
        Assert.Equal(StoreBackups.Kept, kept.Count);
        Assert.Equal("next-level", kept[0].Reason);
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
            store.Backup("next-level");
            store.SetInt(Keys.Currency(4), 0);
        }

        var (code, output, error) = Run("--list-backups", "--data-dir", Data);
        Assert.True(code == 0, error);
        var name = Backups.List()[0].Name;
        Assert.Matches($@"^{name.Replace(".", @"\.")}  \d{{4}}-\d\d-\d\d \d\d:\d\d:\d\d UTC  next-level  level 2  money 12\.3K\r?\n$", output);

        (code, output, error) = Run("--restore-backup", name, "--data-dir", Data);
        Assert.True(code == 0, error);
        var aside = Assert.Single(Directory.GetFiles(Data, "settings.db.before-restore-*"));
        Assert.Contains(aside, output);
        using (var restored = Open()) Assert.Equal(12, restored.GetInt(Keys.Currency(4)));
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
            store.Backup("start");
        }

        var backup = Backups.List()[0];
        string name = backup.Name;
        IDisposable? holder = null;
        switch (situation)
        {
            case "a backup that does not exist": name = "settings-19990101T000000Z-start.db"; break;
            case "a damaged backup": File.WriteAllBytes(backup.Path, new byte[4096]); break;
            case "a game holding the store": holder = Open(); break;
        }

        var before = File.ReadAllBytes(Db);
        var (code, _, error) = Run("--restore-backup", name, "--data-dir", Data);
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
        store.Backup("next-level");

        Assert.Contains(_log, l => l.Contains("No backup (next-level)"));
        Assert.Empty(Directory.GetFiles(StoreBackups.Beside(db).Folder));
        disk.Free();
        store.Backup("next-level");
        Assert.Single(StoreBackups.Beside(db).List());
    }

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
