using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>
/// Reads the settings table row by row. A row that cannot be read costs that one value: it is skipped and
/// reported, and the table is rebuilt from the rest (after a copy of the file is kept). Only a file SQLite calls
/// damaged, or one whose tables are not ours, fails as a whole.
/// </summary>
internal static class SettingsFile
{
    public const string IntType = "int";
    public const string FloatType = "float";

    public const string CreateTableSql =
        "CREATE TABLE settings(key TEXT PRIMARY KEY, type TEXT NOT NULL CHECK(type IN ('int','float')), value NOT NULL);";

    /// <summary>What was read, and the rows left out (one sentence each).</summary>
    public sealed record Contents(SettingsTable Table, IReadOnlyList<string> Skipped, bool KeyIsUnique)
    {
        /// <summary>Skipped rows, or a table whose keys are not unique (every upsert would fail), are mended.</summary>
        public bool NeedsRepair => Skipped.Count > 0 || !KeyIsUnique;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when the file is damaged or holds someone else's tables.</summary>
    public static Contents Read(SqliteConnection connection)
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
            return new Contents(new SettingsTable(), [], KeyIsUnique: true);
        }

        if (!tables.Contains("settings", StringComparer.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"no settings table, only {string.Join(", ", tables)}");
        }

        var keyIsUnique = CheckColumns(connection);
        var settings = new SettingsTable();
        var skipped = new List<string>();
        using var command = connection.CreateCommand();
        // Newest rows first: of a key written twice, the later value is the one kept.
        command.CommandText = "SELECT key, type, value FROM settings ORDER BY rowid DESC;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (TextOrNull(reader, 0) is not { } key)
            {
                skipped.Add("a row without a text key");
            }
            else if (ReadValue(reader) is not { } setting)
            {
                skipped.Add($"key '{key}': {Describe(reader)}");
            }
            else if (!settings.TryLoad(key, setting))
            {
                skipped.Add($"key '{key}': an older second value (the later one is kept)");
            }
        }

        return new Contents(settings, skipped, keyIsUnique);
    }

    /// <summary>Replaces the table by one in our shape holding exactly <paramref name="table"/>, in one transaction.</summary>
    public static void Rebuild(SqliteConnection connection, SettingsTable table)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE settings_mended" + CreateTableSql["CREATE TABLE settings".Length..], transaction);
        using (var insert = connection.CreateCommand())
        {
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO settings_mended(key, type, value) VALUES($key, $type, $value);";
            var key = insert.Parameters.Add("$key", SqliteType.Text);
            var type = insert.Parameters.Add("$type", SqliteType.Text);
            var value = insert.Parameters.Add("$value", SqliteType.Blob);
            foreach (var (name, setting) in table.Snapshot())
            {
                key.Value = name;
                Bind(type, value, setting);
                insert.ExecuteNonQuery();
            }
        }

        Execute(connection, "DROP TABLE settings; ALTER TABLE settings_mended RENAME TO settings;", transaction);
        transaction.Commit();
    }

    /// <summary>Sets a row's type and value parameters the way every writer stores them.</summary>
    public static void Bind(SqliteParameter type, SqliteParameter value, StoredSetting setting)
    {
        var isInt = setting.Type == SettingType.Int;
        type.Value = isInt ? IntType : FloatType;
        value.SqliteType = isInt ? SqliteType.Integer : SqliteType.Real;
        value.Value = isInt ? (long)setting.Value : (object)setting.Value;
    }

    // Our table has exactly the columns key, type and value; true when key alone is its primary key.
    private static bool CheckColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid;";
        using var reader = command.ExecuteReader();
        var columns = new List<(string Name, long Pk)>();
        while (reader.Read())
        {
            columns.Add((reader.GetString(0).ToLowerInvariant(), reader.GetInt64(1)));
        }

        if (columns.Select(c => c.Name).Order(StringComparer.Ordinal).SequenceEqual(["key", "type", "value"]) is false)
        {
            throw new InvalidDataException($"the settings table is not ours (columns {string.Join(", ", columns.Select(c => c.Name))})");
        }

        return columns.Count(c => c.Pk > 0) == 1 && columns.Single(c => c.Pk > 0).Name == "key";
    }

    private static StoredSetting? ReadValue(SqliteDataReader reader)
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

        return null;
    }

    private static string Describe(SqliteDataReader reader)
    {
        var type = TextOrNull(reader, 1) is { } t ? $"type '{t}'" : "no type";
        var value = reader.IsDBNull(2) ? "no value" : $"{reader.GetDataTypeName(2)} value {reader.GetValue(2)}";
        return $"{type} with {value}";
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

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
