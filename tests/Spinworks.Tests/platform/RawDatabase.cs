/*
 * Looks at a settings database with plain SQLite commands, going round the store under test, so a
 * test sees only what has been committed. Callers own the connection they open; the overload that
 * takes a path opens and closes its own.
 */
using Microsoft.Data.Sqlite;

namespace Spinworks.Tests.Platform;

/// <summary>A second, independent connection to a settings file, to see what is really on disk.</summary>
internal static class RawDatabase
{
    public static SqliteConnection Open(string path)
    {
        // Without pooling, Dispose really closes the file, so no idle handle keeps it open
        // afterwards.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Open(path);
        Execute(connection, sql);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Every row as "key type storage-class value", ordered by key.</summary>
    public static List<string> Rows(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // The type column is what the store wrote, while typeof gives the class SQLite really
        // used, so a row reads like "clock int integer 60".
        command.CommandText = "SELECT key, type, typeof(value), value FROM settings ORDER BY key;";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // The invariant culture keeps the decimal point a dot on each machine.
            rows.Add(FormattableString.Invariant(
                $"{reader.GetString(0)} {reader.GetString(1)} {reader.GetString(2)} {reader.GetValue(3)}"));
        }

        return rows;
    }
}
