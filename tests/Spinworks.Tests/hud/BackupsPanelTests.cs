/*
 * Fills a disk game's backups folder with prepared files, opens the menu's page and checks its
 * rows, its notes and the outcome of a restore. PutBackup makes a real backup in a scratch folder
 * and copies it in under a chosen stamp; OpenBackups then reaches the page with the key and the
 * button a player would use. Backups are put in place before the page opens, because the tests
 * expect them in its list. The restore tests go on to a crash, to show what is on disk and not
 * just in memory.
 */
using System.Globalization;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Tests.Platform;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Hud;

/// <summary>The menu's Backups page on a game saved on disk: the list, and a restore in the running game.</summary>
public sealed class BackupsPanelTests
{
    private const string Page = "GameMenu/BackupsPanel/Panel/";

    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    /// <summary>Puts a backup holding <paramref name="ints"/> in the game's backups folder, as one taken at <paramref name="stamp"/>.</summary>
    private static BackupInfo PutBackup(DiskGame game, string stamp, string reason, params (string Key, int Value)[] ints)
    {
        // The backup is made by a real store in its own folder, so the game's settings stay
        // untouched and the file has the true format.
        using var scratch = new TempDirectory();
        var db = scratch.File("settings.db");
        using (var store = SqliteSettingsStore.Open(db, _ => { }))
        {
            foreach (var (key, value) in ints) store.SetInt(key, value);
            // The values are committed first, so that the backup taken next holds them.
            store.Commit();
            store.Backup(reason);
        }
        var folder = Path.Combine(game.Dir, "backups");
        Directory.CreateDirectory(folder);
        // The time and the reason are carried by the file name, which is how a test can choose
        // both. File.Copy refuses an existing name, so a stamp and reason pair can be used once
        // per game.
        var path = Path.Combine(folder, $"settings-{stamp}-{reason}.db");
        File.Copy(StoreBackups.Beside(db).List()[0].Path, path);
        // The new file is looked up through the same listing the store offers, and Single throws
        // if its name is not recognised there.
        return StoreBackups.Beside(Path.Combine(game.Dir, "settings.db")).List().Single(b => b.Path == path);
    }

    private static void OpenBackups(GameFixture game)
    {
        game.Engine.Input.PressKey(KeyCode.Escape);
        game.Frames(1).Run(0.5).Click("BackupsButton").Frames(1);
    }

    /// <summary>
    /// Turns a UTC stamp into the local text the page shows: 080000Z reads 09:00 in a zone one hour
    /// ahead. The quoted Z is a plain character to the parser, so the styles must say that the time
    /// is UTC and keep it so; ConvertTimeFromUtc throws on a local time.
    /// </summary>
    private static string When(string stamp) => TimeZoneInfo.ConvertTimeFromUtc(
            DateTime.ParseExact(stamp, "yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal),
            TimeZoneInfo.Local)
        .ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture);

    private static bool Shown(GameFixture game, string name) => game.Engine.Find(Page + name) is not null;

    [Fact]
    public void The_page_lists_the_backups_newest_first_in_words_five_at_a_time()
    {
        // The list runs from oldest to newest. Two entries share a stamp, and the one with the -2
        // ending counts as the later.
        using var game = new DiskGame(Money(5_000_000));
        (string Stamp, string Reason, int Stage, long Money, string Words)[] taken =
        [
            ("20261220T080000Z", "start", 1, 1_000, "at a start"),
            ("20261220T090000Z", "next-level", 1, 2_500_000, "before the next stage"),
            ("20261220T100000Z", "start", 2, 0, "at a start"),
            ("20261220T110000Z", "money-reset", 2, 999, "before a money reset"),
            ("20261220T110000Z", "money-reset-2", 2, 12_345, "before a money reset"),
            ("20261220T120000Z", "full-reset", 2, 7_000_000_000, "before a full reset"),
            ("20261220T130000Z", "before-restore", 1, 42, "before a restore"),
        ];
        // The page counts stages from 1 while CLevel counts from 0, hence the minus one.
        foreach (var t in taken) PutBackup(game, t.Stamp, t.Reason, [(Keys.CLevel, t.Stage - 1), .. Money(t.Money)]);
        // These bytes are no database. The stamp is earlier than the others, which puts the
        // unreadable file last in the list.
        File.WriteAllBytes(Path.Combine(game.Dir, "backups", "settings-20261219T000000Z-start.db"), new byte[4096]);

        OpenBackups(game.Game);

        // Reversed for newest first. The unreadable entry has a time and a reason, both from its
        // name, but no stage or money.
        var expected = taken.Reverse()
            .Select(t => $"{When(t.Stamp)} · {t.Words} · stage {t.Stage} · {CurrencyMath.ParseACurrency(CurrencyMath.FromLong(t.Money))}{CurrencyStyle.Sign}")
            .Append($"{When("20261219T000000Z")} · at a start · cannot be read").ToList();
        Assert.Equal(BackupsPanel.ListNote, game.Game.Text(Page + "Message"));
        Assert.Equal(expected[..5], Enumerable.Range(0, 5).Select(r => game.Game.Text(Page + $"Backup{r}/Caption")));
        Assert.Equal("1–5 of 8", game.Game.Text(Page + "PageText"));

        game.Game.Click("OlderButton").Frames(1);
        // Row names start again at Backup0 on each page, so the sixth entry is Backup0 here and
        // the unreadable eighth is Backup2.
        Assert.Equal(expected[5..], Enumerable.Range(0, 3).Select(r => game.Game.Text(Page + $"Backup{r}/Caption")));
        Assert.False(Shown(game.Game, "Backup3"));
        Assert.Equal("6–8 of 8", game.Game.Text(Page + "PageText"));

        // Escape steps back from the question to the list, and from the list to the menu.
        game.Game.Click("Backup0").Frames(1);
        Assert.NotNull(game.Game.Engine.Find("GameMenu/RestoreConfirm"));
        game.Game.Engine.Input.PressKey(KeyCode.Escape);
        game.Game.Frames(1);
        Assert.True(Shown(game.Game, "Backup0"), "Escape left the list");
        // The list must come back on the page it was left on, not on the first.
        Assert.Equal("6–8 of 8", game.Game.Text(Page + "PageText"));

        // The one that cannot be read says so instead of asking.
        game.Game.Click("Backup2").Frames(1);
        Assert.Contains("cannot be read", game.Game.Text(Page + "Message"));
        Assert.Null(game.Game.Engine.Find("GameMenu/RestoreConfirm"));
        game.Game.Engine.Input.PressKey(KeyCode.Escape);
        game.Game.Frames(1);
        Assert.NotNull(game.Game.Engine.Find("GameMenu/MainPanel"));
    }

    [Theory]
    [InlineData(true, BackupsPanel.NoneNote)]
    [InlineData(false, BackupsPanel.MemoryNote)]
    public void A_game_without_backups_says_why(bool onDisk, string note)
    {
        // One of the two games is null, depending on the case; using skips a null, so just the
        // created one is disposed.
        using var disk = onDisk ? new DiskGame([]) : null;
        using var memory = onDisk ? null : new GameFixture();
        var game = disk?.Game ?? memory!;
        OpenBackups(game);
        Assert.Equal(note, game.Text(Page + "Message"));
        Assert.False(Shown(game, "Backup0"));
        Assert.False(Shown(game, "OlderButton"));
    }

    [Fact]
    public void A_restore_brings_the_backup_back_after_a_restart_and_keeps_the_game_it_replaced()
    {
        // The two games differ in spinners and money, so each later check shows which of them it
        // is looking at.
        var game = new DiskGame([.. FieldGame.Slots([3, 2]), .. Money(5_000_000)]);
        PutBackup(game, "20261220T080000Z", "next-level",
            [(Keys.GameLevel, 1), (Keys.IsAnySpinnerInitialized, 1), .. FieldGame.Slots([1]), .. Money(12_345)]);
        game.Game.Run(0.2);

        OpenBackups(game.Game);
        game.Game.Click("Backup0").Frames(1);
        Assert.StartsWith($"Restore the game of {When("20261220T080000Z")}?", game.Game.Text("GameMenu/RestoreConfirm/Panel/Question"));
        game.Game.Click("RestoreButton");
        // A payout later in the same frame belongs to the game that is going.
        game.Economy.IncrementCurrency(1_000_000);
        game.Game.Frames(1);
        // The restore leads back to the first scene, and the run that follows gives the game time
        // to start again.
        Assert.Equal(0, game.Game.Engine.Scenes.ActiveSceneIndex);
        game.Game.Run(6);
        Assert.True(UIManager.Instance is not null, "the game did not start again");
        // The clock is running, so the range leaves room for small payouts, yet it excludes the
        // million added after the click.
        Assert.InRange(game.Money, 12_345, 20_000);
        Assert.Equal([1], game.Levels(0));

        var kept = Assert.Single(game.Store.ListBackups(), b => b.Reason == "before-restore");
        var before = StoreBackups.Read(kept);
        Assert.Equal(3, (int)before[Keys.Slot(0, 0)].Value);
        // The game that was replaced is kept without that million too: its money stays near
        // 5_000_000 and does not reach 6_000_000.
        Assert.InRange(CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => (int)before[Keys.Currency(g)].Value)]), 5_000_000, 5_100_000);

        // The restored state must also survive a crash, so it has to be on disk and not just
        // loaded.
        using var restarted = game.Crash();
        Assert.InRange(restarted.Money, 12_345, 20_000);
        Assert.Equal([1], restarted.Levels(0));
    }

    [Theory]
    [InlineData("gone")]
    [InlineData("damaged")]
    public void A_backup_gone_or_damaged_since_the_list_says_so_and_changes_nothing(string what)
    {
        // Frozen, so the money can be compared exactly at the end.
        var game = new DiskGame([.. FieldGame.Slots([3, 2]), .. Money(5_000_000)], frozen: true);
        var backup = PutBackup(game, "20261220T080000Z", "start", [.. FieldGame.Slots([1]), .. Money(12_345)]);
        OpenBackups(game.Game);
        game.Game.Click("Backup0").Frames(1);

        // The file changes while the question is already open, so the restore itself has to find
        // the trouble; the list was read too early to know.
        if (what == "gone") File.Delete(backup.Path);
        else File.WriteAllBytes(backup.Path, new byte[4096]);
        var economy = game.Economy;
        game.Game.Click("RestoreButton").Frames(2);

        Assert.StartsWith($"Not restored: that backup {(what == "gone" ? "is no longer there" : "is damaged")}", game.Game.Text(Page + "Message"));
        // The same instance shows that the game was not started again.
        Assert.Same(economy, UIManager.Instance);
        // A refused restore must not leave a safety copy behind, since nothing was replaced.
        Assert.DoesNotContain(game.Store.ListBackups(), b => b.Reason == "before-restore");
        using var restarted = game.Crash();
        Assert.Equal(5_000_000, restarted.Money);
        Assert.Equal([3, 2], restarted.Levels(0).Take(2));
    }
}
