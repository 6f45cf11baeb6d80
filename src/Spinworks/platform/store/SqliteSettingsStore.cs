using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>
/// Settings in one SQLite file. The whole table is loaded at open and every read is served from
/// memory; <see cref="Commit"/> writes the frame's changes in a single transaction, so a crash loses
/// at most the frame that had not been committed yet.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private const string IntType = "int";
    private const string FloatType = "float";

    private const string CreateTableSql =
        "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float')), value NOT NULL);";

    // Result codes that say something is in the way right now, not that the file is bad:
    // BUSY, LOCKED, NOMEM, FULL. Moving a healthy file aside for these would lose the player's settings.
    private static readonly int[] TransientErrors = [5, 6, 7, 13];

    private readonly SqliteConnection _connection;
    private readonly SettingsTable _table;
    private bool _disposed;

    private SqliteSettingsStore(SqliteConnection connection, SettingsTable table)
    {
        _connection = connection;
        _table = table;
    }

    /// <summary>
    /// Opens (or creates) the file at <paramref name="path"/>. A file that cannot be read is renamed
    /// to <c>&lt;path&gt;.broken-&lt;UTC time&gt;</c>, reported as one line to <paramref name="log"/>, and
    /// replaced by an empty store.
    /// </summary>
    public static SqliteSettingsStore Open(string path, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);

        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);

        try
        {
            return Load(fullPath);
        }
        catch (Exception ex) when (IsBrokenFile(ex))
        {
            var movedTo = BrokenFile.MoveAside(fullPath, DateTime.UtcNow);
            log($"Settings file '{fullPath}' could not be read ({OneLine(ex.Message)}); " +
                $"moved it to '{movedTo}' and started with empty settings.");
        }

        return Load(fullPath);
    }

    public bool HasPendingChanges => _table.HasChanges;

    public bool HasPendingChangesOutside(IReadOnlySet<string> keys) => Live.HasChangesOutside(keys);

    public int GetInt(string key, int defaultValue = 0) => Live.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Live.GetFloat(key, defaultValue);

    public bool HasKey(string key) => Live.HasKey(key);

    public void SetInt(string key, int value) => Live.SetInt(key, value);

    public void SetFloat(string key, float value) => Live.SetFloat(key, value);

    public void DeleteKey(string key) => Live.Delete(key);

    public void DeleteAll() => Live.DeleteAll();

    public IReadOnlyDictionary<string, StoredSetting> Snapshot() => Live.Snapshot();

    /// <summary>
    /// Writes every pending change in one transaction. On failure nothing is written, the exception
    /// propagates and the changes stay pending for the next attempt.
    /// </summary>
    public void Commit()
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
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            Commit();
        }
        finally
        {
            _disposed = true;
            _connection.Dispose();
        }
    }

    private SettingsTable Live
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _table;
        }
    }

    private void WriteChanges(IReadOnlyDictionary<string, StoredSetting?> changes, SqliteTransaction transaction)
    {
        using var upsert = Command(
            "INSERT INTO settings(key, type, value) VALUES($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;",
            transaction);
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertType = upsert.Parameters.Add("$type", SqliteType.Text);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Blob);

        using var delete = Command("DELETE FROM settings WHERE key = $key;", transaction);
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var (key, change) in changes)
        {
            if (change is not { } setting)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
                continue;
            }

            var isInt = setting.Type == SettingType.Int;
            upsertKey.Value = key;
            upsertType.Value = isInt ? IntType : FloatType;
            upsertValue.SqliteType = isInt ? SqliteType.Integer : SqliteType.Real;
            upsertValue.Value = isInt ? (long)setting.Value : (object)setting.Value;
            upsert.ExecuteNonQuery();
        }
    }

    private SqliteCommand Command(string sql, SqliteTransaction transaction)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private static SqliteSettingsStore Load(string fullPath)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pooling: closing must really release the file so it can be renamed or reopened.
            Pooling = false,
        }.ToString());

        try
        {
            connection.Open();
            var table = ReadSettings(connection);

            // Only now, once the file has proven readable, is it changed at all. WAL keeps a per-frame
            // commit cheap; NORMAL sync survives a killed process (an OS crash may lose the last frames,
            // never consistency), and a full fsync every frame would cost far more than it saves.
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            return new SqliteSettingsStore(connection, table);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SettingsTable ReadSettings(SqliteConnection connection)
    {
        var check = ReadColumn(connection, "PRAGMA quick_check;");
        if (check is not ["ok"])
        {
            throw new InvalidDataException($"integrity check failed: {string.Join("; ", check)}");
        }

        var tables = ReadColumn(connection,
            "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\';");
        if (tables.Count == 0)
        {
            Execute(connection, CreateTableSql);
            return new SettingsTable();
        }

        if (!tables.Contains("settings", StringComparer.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"no settings table, only {string.Join(", ", tables)}");
        }

        var settings = new SettingsTable();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM settings;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = TextOrNull(reader, 0) ?? throw new InvalidDataException("a row has no text key");
            var setting = ReadValue(reader, key);
            if (!settings.TryLoad(key, setting))
            {
                throw new InvalidDataException($"key '{key}' appears twice");
            }
        }

        return settings;
    }

    private static StoredSetting ReadValue(SqliteDataReader reader, string key)
    {
        var type = TextOrNull(reader, 1);
        var storage = reader.IsDBNull(2) ? null : reader.GetFieldType(2);

        if (type == IntType && storage == typeof(long))
        {
            var value = reader.GetInt64(2);
            if (value is >= int.MinValue and <= int.MaxValue)
            {
                return new StoredSetting(SettingType.Int, value);
            }
        }
        else if (type == FloatType && storage == typeof(double))
        {
            var value = reader.GetDouble(2);
            var narrowed = (float)value;

            // A finite double too large for a float is not a value we wrote.
            if (!double.IsNaN(value) && (float.IsFinite(narrowed) || double.IsInfinity(value)))
            {
                return new StoredSetting(SettingType.Float, narrowed);
            }
        }

        throw new InvalidDataException($"key '{key}' has an unreadable {type ?? "untyped"} value");
    }

    private static string? TextOrNull(SqliteDataReader reader, int ordinal) =>
        !reader.IsDBNull(ordinal) && reader.GetFieldType(ordinal) == typeof(string)
            ? reader.GetString(ordinal)
            : null;

    private static List<string> ReadColumn(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
        {
            values.Add(reader.GetString(0));
        }

        return values;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool IsBrokenFile(Exception ex) => ex switch
    {
        InvalidDataException => true,
        SqliteException sqlite => !TransientErrors.Contains(sqlite.SqliteErrorCode),
        _ => false,
    };

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
