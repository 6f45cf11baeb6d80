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
        var movedTo = StoreBackups.Restore(StorePath(dataDir), name, DateTime.UtcNow);
        stdout.WriteLine(movedTo is null
            ? $"restored {name}"
            : $"restored {name}; the saved game it replaced is kept in {movedTo}");
        return 0;
    }

    // "settings-…-start.db  2026-12-23 18:24 UTC  start  level 1  money 10.0K"
    private static string Line(BackupInfo backup)
    {
        string what;
        try
        {
            var values = StoreBackups.Read(backup);
            int level = Int(values, Keys.CLevel) + 1;
            var money = Enumerable.Range(0, CurrencyMath.GroupCount).Select(g => Int(values, Keys.Currency(g))).ToArray();
            what = string.Create(CultureInfo.InvariantCulture, $"level {level}  money {CurrencyMath.ParseACurrency(money)}");
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or InvalidDataException)
        {
            what = "cannot be read";
        }

        return string.Create(CultureInfo.InvariantCulture, $"{backup.Name}  {backup.TakenUtc:yyyy-MM-dd HH:mm:ss} UTC  {backup.Reason}  {what}");
    }

    private static int Int(IReadOnlyDictionary<string, StoredSetting> values, string key) =>
        values.TryGetValue(key, out var v) && v.Type == SettingType.Int ? (int)v.Value : 0;

    private static string StorePath(string dataDir) => Path.Combine(dataDir, "settings.db");
}
