using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>
/// Copies of the saved game in <c>backups/</c> beside it, named <c>settings-TIME-REASON.db</c>, taken with
/// SQLite's online backup so a copy is always whole. The newest <see cref="Kept"/> stay; only the oldest beyond
/// them is ever deleted.
/// </summary>
public sealed class StoreBackups(string folder)
{
    public const int Kept = 10;
    private const string Prefix = "settings-";
    private const string Stamp = "yyyyMMdd'T'HHmmss'Z'";

    public static StoreBackups Beside(string storePath) =>
        new(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(storePath))!, "backups"));

    public string Folder { get; } = folder;

    /// <summary>Every backup, newest first.</summary>
    public IReadOnlyList<BackupInfo> List()
    {
        if (!Directory.Exists(Folder)) return [];
        var backups = new List<BackupInfo>();
        foreach (var path in Directory.GetFiles(Folder, Prefix + "*.db"))
        {
            var name = System.IO.Path.GetFileName(path);
            var parts = name[Prefix.Length..^3].Split('-', 2);
            if (DateTime.TryParseExact(parts[0], Stamp, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken))
                backups.Add(new BackupInfo(name, path, taken, parts.Length > 1 ? parts[1] : ""));
        }

        return [.. backups.OrderByDescending(b => b.Name, StringComparer.Ordinal)];
    }

    /// <summary>Copies <paramref name="source"/> into a new backup, then lets go of the oldest beyond <see cref="Kept"/>.</summary>
    public BackupInfo Take(SqliteConnection source, string reason, DateTime utcNow)
    {
        Directory.CreateDirectory(Folder);
        var stamp = utcNow.ToString(Stamp, CultureInfo.InvariantCulture);
        var name = $"{Prefix}{stamp}-{reason}.db";
        for (int n = 2; File.Exists(System.IO.Path.Combine(Folder, name)); n++) name = $"{Prefix}{stamp}-{reason}-{n}.db";
        var path = System.IO.Path.Combine(Folder, name);

        // Written under another name first: a copy cut short (a full disk) never passes for a backup.
        var partial = path + ".partial";
        try
        {
            using (var target = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = partial, Pooling = false }.ToString()))
            {
                target.Open();
                source.BackupDatabase(target);
                // The copy carries the store's WAL mode; one self-contained file is what a backup should be.
                using var single = target.CreateCommand();
                single.CommandText = "PRAGMA journal_mode = DELETE;";
                single.ExecuteNonQuery();
            }

            File.Move(partial, path);
        }
        catch
        {
            File.Delete(partial); // never a backup, only the start of one
            throw;
        }

        foreach (var old in List().Skip(Kept)) File.Delete(old.Path);
        return new BackupInfo(name, path, utcNow, reason);
    }

    /// <summary>The backup called <paramref name="name"/> (with or without ".db"), or null.</summary>
    public BackupInfo? Find(string name) =>
        List().FirstOrDefault(b => b.Name == name || b.Name == name + ".db");

    /// <summary>
    /// Puts the backup called <paramref name="name"/> in place of the store at <paramref name="storePath"/>, after
    /// moving the store aside to <c>settings.db.before-restore-TIME</c>; returns where it went (null when there was
    /// none). Refused while a game holds the store.
    /// </summary>
    public static string? Restore(string storePath, string name, DateTime utcNow)
    {
        var backups = Beside(storePath);
        var backup = backups.Find(name) ?? throw new StoreUnavailableException(
            $"no backup called {name} in {backups.Folder} (see --list-backups)");
        try
        {
            _ = Read(backup); // a damaged backup is refused before anything moves
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException)
        {
            throw new StoreUnavailableException($"the backup {name} cannot be read ({OpenFailure.OneLine(ex.Message)}); nothing was changed", ex);
        }

        var fullPath = System.IO.Path.GetFullPath(storePath);
        using var held = StoreLock.Take(fullPath);
        var movedTo = File.Exists(fullPath) ? AsideFile.MoveAside(fullPath, utcNow, "before-restore") : null;
        File.Copy(backup.Path, fullPath);
        return movedTo;
    }

    /// <summary>The values a backup holds, read without changing it.</summary>
    public static IReadOnlyDictionary<string, StoredSetting> Read(BackupInfo backup)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = backup.Path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        return SettingsFile.Read(connection).Table.Snapshot();
    }
}
