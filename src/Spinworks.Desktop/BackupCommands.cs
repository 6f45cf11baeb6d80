/*
 * Prints the backups kept for the saved game, or puts one of them back. Both commands find the
 * store through StorePath, leave the work on the files to StoreBackups, and write their outcome to
 * the given writer. Both return 0 when they finish, and an empty list counts as finishing.
 */
using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>--list-backups and --restore-backup: the saved game's copies in backups/ beside it.</summary>
public static class BackupCommands
{
    public static int List(string dataDir, TextWriter stdout)
    {
        var backups = StoreBackups.Beside(StorePath(dataDir));
        var list = backups.List();
        if (list.Count == 0)
        {
            stdout.WriteLine($"no backups in {backups.Folder}");
            return 0;
        }

        foreach (var backup in list) stdout.WriteLine(Line(backup));
        return 0;
    }

    public static int Restore(string dataDir, string name, TextWriter stdout)
    {
        // A null result means there is no replaced game to report, so the message leaves that part
        // out.
        var movedTo = StoreBackups.Restore(StorePath(dataDir), name, DateTime.UtcNow);
        stdout.WriteLine(movedTo is null
            ? $"restored {name}"
            : $"restored {name}; the saved game it replaced is kept in {movedTo}");
        return 0;
    }

    // "settings-…-start.db  2026-12-23 18:24 UTC  start  level 1  money 10.0K"
    private static string Line(BackupInfo backup)
    {
        // A backup without a summary still gets its line, so one unreadable copy does not hide the
        // others.
        var what = BackupSummary.Of(backup) is { } held
            ? string.Create(CultureInfo.InvariantCulture, $"level {held.Stage}  money {held.MoneyText}")
            : "cannot be read";

        return string.Create(CultureInfo.InvariantCulture, $"{backup.Name}  {backup.TakenUtc:yyyy-MM-dd HH:mm:ss} UTC  {backup.Reason}  {what}");
    }

    private static string StorePath(string dataDir) => Path.Combine(dataDir, "settings.db");
}
