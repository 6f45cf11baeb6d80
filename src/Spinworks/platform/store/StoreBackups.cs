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

        // A second copy in the same second ends in "-2", which sorts before the first by name alone.
        return [.. backups.OrderByDescending(b => b.TakenUtc).ThenByDescending(b => b.Name.Length).ThenByDescending(b => b.Name, StringComparer.Ordinal)];
    }

    /// <summary>Copies <paramref name="source"/> into a new backup, then lets go of the oldest beyond <see cref="Kept"/>.</summary>
    public BackupInfo Take(SqliteConnection source, string reason, DateTime utcNow)
    {
        Directory.CreateDirectory(Folder);
        var stamp = utcNow.ToString(Stamp, CultureInfo.InvariantCulture);
        var name = $"{Prefix}{stamp}-{reason}.db";
        for (int n = 2; File.Exists(System.IO.Path.Combine(Folder, name)); n++) name = $"{Prefix}{stamp}-{reason}-{n}.db";
        var path = System.IO.Path.Combine(Folder, name);

        WriteWhole(source, path);
        foreach (var old in List().Skip(Kept)) File.Delete(old.Path);
        return new BackupInfo(name, path, utcNow, reason);
    }

    // Written under another name first: a copy cut short (a full disk) never passes for a whole one.
    private static void WriteWhole(SqliteConnection source, string path)
    {
        var partial = path + ".partial";
        try
        {
            using (var target = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = partial, Pooling = false }.ToString()))
            {
                target.Open();
                source.BackupDatabase(target);
                // The copy carries the store's WAL mode; one self-contained file is what a copy should be.
                using var single = target.CreateCommand();
                single.CommandText = "PRAGMA journal_mode = DELETE;";
                single.ExecuteNonQuery();
            }

            File.Move(partial, path);
        }
        catch
        {
            File.Delete(partial); // never a copy, only the start of one
            throw;
        }
    }

    /// <summary>The backup called <paramref name="name"/> (with or without ".db"), or null.</summary>
    public BackupInfo? Find(string name) =>
        List().FirstOrDefault(b => b.Name == name || b.Name == name + ".db");

    /// <summary>
    /// Puts the backup called <paramref name="name"/> in place of the store at <paramref name="storePath"/>, after
    /// moving the store aside to <c>settings.db.before-restore-TIME</c>; returns where it went (null when there was
    /// none). The backup is checked and written out whole before anything moves. Refused while a game holds the store.
    /// </summary>
    public static string? Restore(string storePath, string name, DateTime utcNow)
    {
        var backups = Beside(storePath);
        var backup = backups.Find(name) ?? throw new StoreUnavailableException(
            $"no backup called {name} in {backups.Folder} (see --list-backups)");
        (SqliteConnection Copy, SettingsTable Table) staged;
        try
        {
            staged = Stage(backup);
        }
        catch (StoreUnavailableException ex)
        {
            throw new StoreUnavailableException($"cannot restore {name}: {ex.Message}; nothing was changed", ex);
        }

        var fullPath = System.IO.Path.GetFullPath(storePath);
        using (staged.Copy)
        using (StoreLock.Take(fullPath))
        {
            var incoming = fullPath + ".restoring";
            File.Delete(incoming); // left by a restore that was cut short; we hold the lock
            try
            {
                WriteWhole(staged.Copy, incoming);
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
            {
                throw new StoreUnavailableException($"cannot restore {name}: " + (DiskFull.Is(ex)
                    ? "the disk is full (free some space and try again)"
                    : OpenFailure.OneLine(ex.Message)) + "; nothing was changed", ex);
            }

            var movedTo = File.Exists(fullPath) ? AsideFile.MoveAside(fullPath, utcNow, "before-restore") : null;
            File.Move(incoming, fullPath);
            return movedTo;
        }
    }

    /// <summary>
    /// A backup's values copied into memory and checked as the store checks its own file at a start; rows that cannot
    /// be read are left out of the copy, as a start would mend them. Throws <see cref="StoreUnavailableException"/> when
    /// the backup is gone or damaged; the backup itself is never changed.
    /// </summary>
    internal static (SqliteConnection Copy, SettingsTable Table) Stage(BackupInfo backup)
    {
        if (!File.Exists(backup.Path)) throw new StoreUnavailableException("that backup is no longer there");
        var copy = new SqliteConnection("Data Source=:memory:");
        try
        {
            using (var file = ReadOnly(backup))
            {
                file.Open();
                copy.Open();
                file.BackupDatabase(copy);
            }

            var contents = SettingsFile.Read(copy);
            if (contents.NeedsRepair) SettingsFile.Rebuild(copy, contents.Table);
            return (copy, contents.Table);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException)
        {
            copy.Dispose();
            throw new StoreUnavailableException($"that backup is damaged ({OpenFailure.OneLine(ex.Message)})", ex);
        }
        catch
        {
            copy.Dispose();
            throw;
        }
    }

    private static SqliteConnection ReadOnly(BackupInfo backup) => new(new SqliteConnectionStringBuilder
    {
        DataSource = backup.Path,
        Mode = SqliteOpenMode.ReadOnly,
        Pooling = false,
    }.ToString());

    /// <summary>The values a backup holds, or null when it is gone or cannot be read.</summary>
    public static IReadOnlyDictionary<string, StoredSetting>? TryRead(BackupInfo backup)
    {
        try
        {
            return Read(backup);
        }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>The values a backup holds, read without changing it.</summary>
    public static IReadOnlyDictionary<string, StoredSetting> Read(BackupInfo backup)
    {
        using var connection = ReadOnly(backup);
        connection.Open();
        return SettingsFile.Read(connection).Table.Snapshot();
    }
}
