using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>
/// Settings in one SQLite file. The whole table is loaded at open and every read is served from
/// memory; <see cref="Commit"/> writes the pending changes in a single transaction, so a crash loses
/// only what had not been committed yet (the engine decides when: <see cref="SaveCadence"/>).
/// </summary>
// The interface is listed again so that this store's own backups (Backup, KeepsBackups, ListBackups, Restore)
// take the place of the interface's defaults, which the base leaves in force.
public sealed class SqliteSettingsStore : TableSettingsStore, ISettingsStore
{
    private const int ReadOnlyCode = 8;

    private readonly SqliteConnection _connection;
    private readonly StoreBackups _backups;
    private readonly Action<string> _log;
    private StoreLock? _lock;
    private long _commits;
    private long _backedUpAtCommit = -1;
    // Prepared at the first commit and kept for the next ones.
    private ChangeCommands? _writes;

    private SqliteSettingsStore(SqliteConnection connection, SettingsTable table, string fullPath, Action<string> log)
        : base(table)
    {
        _connection = connection;
        _backups = StoreBackups.Beside(fullPath);
        _log = log;
    }

    /// <summary>
    /// Opens (or creates) the file at <paramref name="path"/>. A file SQLite reports as damaged, or one holding
    /// tables that are not ours, is renamed to <c>&lt;path&gt;.broken-&lt;UTC time&gt;</c>, reported as one line to
    /// <paramref name="log"/>, and replaced by an empty store. Rows that cannot be read are skipped, one line each,
    /// after a copy of the file is kept. Anything else (a full disk, no permission, a lock) throws
    /// <see cref="StoreUnavailableException"/> and leaves the file as it was; so does a store another game holds.
    /// </summary>
    public static SqliteSettingsStore Open(string path, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);

        var fullPath = Path.GetFullPath(path);
        StoreLock? held = null;
        var existed = AsideFile.WithCompanions(fullPath).Where(File.Exists).ToList();
        try
        {
            if (Directory.Exists(fullPath)) throw new IOException("a folder");
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            held = StoreLock.Take(fullPath);
            var store = LoadOrMoveAside(fullPath, log);
            store._lock = held;
            return store;
        }
        catch (Exception ex) when (OpenFailure.IsExplainable(ex))
        {
            // What SQLite created before it gave up goes again (we hold the lock, so no one else made it).
            if (held != null)
            {
                foreach (var created in AsideFile.WithCompanions(fullPath).Where(File.Exists).Except(existed)) TryDelete(created);
            }

            held?.Dispose();
            throw OpenFailure.Explain(fullPath, ex);
        }
        catch
        {
            held?.Dispose();
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for SQLite to reuse at the next start.
        }
    }

    private static SqliteSettingsStore LoadOrMoveAside(string fullPath, Action<string> log)
    {
        try
        {
            return Load(fullPath, log);
        }
        catch (Exception ex) when (OpenFailure.IsDamage(ex))
        {
            var movedTo = AsideFile.MoveAside(fullPath, DateTime.UtcNow);
            log($"Settings file '{fullPath}' could not be read ({OpenFailure.OneLine(ex.Message)}); " +
                $"moved it to '{movedTo}' and started with empty settings.");
        }

        return Load(fullPath, log);
    }

    /// <summary>
    /// Writes every pending change in one transaction. On failure nothing is written, the exception
    /// propagates and the changes stay pending for the next attempt.
    /// </summary>
    public override void Commit()
    {
        var table = Live;
        if (!table.HasChanges)
        {
            return;
        }

        using (var transaction = _connection.BeginTransaction())
        {
            if (table.ClearAll)
            {
                using var clear = Command("DELETE FROM settings;", transaction);
                clear.ExecuteNonQuery();
            }

            if (table.Changes.Count > 0)
            {
                WriteChanges(table.Changes, transaction);
            }

            transaction.Commit();
        }

        table.MarkCommitted();
        _commits++;
    }

    // The copy is of what was last committed: every commit holds whole actions, while what is pending may be
    // half of one (a reset's caller has often changed the money already).
    public void Backup(string reason, TimeSpan? unlessWithin = null)
    {
        _ = Live;
        var now = DateTime.UtcNow;
        try
        {
            if (_backedUpAtCommit == _commits) return; // the last copy holds exactly this
            if (!HasRows()) return; // a first start has nothing to keep
            if (unlessWithin is { } gap && _backups.List().FirstOrDefault(b => b.Reason == reason) is { } last
                && now - last.TakenUtc < gap) return;
            _backups.Take(_connection, reason, now);
            _backedUpAtCommit = _commits;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            _log($"No backup ({reason}) could be taken in '{_backups.Folder}' ({OpenFailure.OneLine(ex.Message)}).");
        }
    }

    public bool KeepsBackups => true;

    public IReadOnlyList<BackupInfo> ListBackups() => _backups.List();

    // The backup is checked in a copy of its own before anything here changes; SQLite's online backup then writes
    // it into the open file in one transaction, so a failure half way leaves the game as it was.
    public void Restore(BackupInfo backup)
    {
        _ = Live;
        var (copy, table) = StoreBackups.Stage(backup);
        using (copy)
        {
            try
            {
                Commit();
                if (HasRows()) _backups.Take(_connection, "before-restore", DateTime.UtcNow);
                copy.BackupDatabase(_connection);
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
            {
                throw new StoreUnavailableException(DiskFull.Is(ex)
                    ? "the disk is full (free some space and try again)"
                    : $"the saved game could not be written ({OpenFailure.OneLine(ex.Message)})", ex);
            }
        }

        Table = table;
        _commits++; // what the file holds now is a commit no backup has copied yet
    }

    private bool HasRows()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT EXISTS(SELECT 1 FROM settings);";
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 1;
    }

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        try
        {
            Commit();
        }
        finally
        {
            MarkDisposed();
            _writes?.Dispose();
            _connection.Dispose();
            _lock?.Dispose();
        }
    }

    private void WriteChanges(IReadOnlyDictionary<string, StoredSetting?> changes, SqliteTransaction transaction)
    {
        _writes ??= new ChangeCommands(_connection);
        _writes.Write(changes, transaction);
    }

    private SqliteCommand Command(string sql, SqliteTransaction transaction)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private static SqliteSettingsStore Load(string fullPath, Action<string> log)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pooling: closing must really release the file so it can be renamed or reopened.
            Pooling = false,
            // Another program holding the file is reported after a second, not after a frozen half minute.
            DefaultTimeout = 1,
        }.ToString());

        try
        {
            connection.Open();
            // SQLite opens a file it may not write read-only without a word; refuse before it leaves -wal/-shm files.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file is read-only", ReadOnlyCode);
            var contents = SettingsFile.Read(connection);
            if (contents.NeedsRepair) Repair(connection, fullPath, contents, log);

            // Only now, once the file has proven readable, is it changed at all. WAL keeps a commit cheap;
            // NORMAL sync survives a killed process (an OS crash may lose the last second, never consistency).
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            // A file locked by another program is found now, not at the first save.
            Execute(connection, "BEGIN IMMEDIATE; ROLLBACK;");
            return new SqliteSettingsStore(connection, contents.Table, fullPath, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // One line per row left out; the table is rewritten only once a copy of the file as it was is kept.
    private static void Repair(SqliteConnection connection, string fullPath, SettingsFile.Contents contents, Action<string> log)
    {
        foreach (var row in contents.Skipped) log($"Settings file '{fullPath}': skipped {row}.");
        string copy;
        try
        {
            copy = AsideFile.CopyAside(fullPath, DateTime.UtcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log($"Settings file '{fullPath}' left as it is: no copy could be kept ({OpenFailure.OneLine(ex.Message)}).");
            return;
        }

        SettingsFile.Rebuild(connection, contents.Table);
        log($"Settings file '{fullPath}' mended; the file as it was is kept in '{copy}'.");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
