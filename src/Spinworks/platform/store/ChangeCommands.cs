/*
 * Writes a set of setting changes inside the caller's transaction, which the caller also commits.
 * Stored values collect in a row buffer and go out as multi-row upserts, while a null change
 * deletes its key straight away. Each prepared command is kept for later calls, so it is given the
 * current transaction before every run. Dispose releases the commands but leaves the connection to
 * its owner.
 */
using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>
/// The statements a commit writes rows with, prepared once for the store's connection: the clock commits every
/// second, and SQLite would parse the same statements each time. Rows go in several to a statement, so a second's
/// passive changes (about ten keys) cost one.
/// </summary>
internal sealed class ChangeCommands(SqliteConnection connection) : IDisposable
{
    private const int RowsPerStatement = 16;

    // By how many rows they write; made when first needed.
    private readonly Upsert?[] _upserts = new Upsert?[RowsPerStatement + 1];
    private readonly (string Key, StoredSetting Setting)[] _rows = new (string, StoredSetting)[RowsPerStatement];
    private SqliteCommand? _delete;

    /// <summary>
    /// With 35 stored values this runs statements of 16, 16 and 3 rows. A delete may run before
    /// upserts still in the buffer; that is harmless, as a key occurs only once in the dictionary.
    /// </summary>
    public void Write(IReadOnlyDictionary<string, StoredSetting?> changes, SqliteTransaction transaction)
    {
        int count = 0;
        foreach (var (key, change) in changes)
        {
            if (change is not { } setting)
            {
                Delete(key, transaction);
                continue;
            }

            _rows[count++] = (key, setting);
            if (count == RowsPerStatement)
            {
                UpsertFor(count).Write(_rows, transaction);
                count = 0;
            }
        }

        // The slice matters: entries past count are left over from an earlier batch and must not
        // be written again.
        if (count > 0) UpsertFor(count).Write(_rows.AsSpan(0, count), transaction);
    }

    private Upsert UpsertFor(int rows) => _upserts[rows] ??= new Upsert(connection, rows);

    private void Delete(string key, SqliteTransaction transaction)
    {
        if (_delete is null)
        {
            _delete = connection.CreateCommand();
            _delete.CommandText = "DELETE FROM settings WHERE key = $key;";
            _delete.Parameters.Add("$key", SqliteType.Text);
        }

        _delete.Transaction = transaction;
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    public void Dispose()
    {
        foreach (var upsert in _upserts) upsert?.Dispose();
        _delete?.Dispose();
    }

    private sealed class Upsert : IDisposable
    {
        private readonly SqliteCommand _command;
        private readonly SqliteParameter[] _parameters;

        public Upsert(SqliteConnection connection, int rows)
        {
            _command = connection.CreateCommand();
            _command.CommandText = "INSERT INTO settings(key, type, value) VALUES " +
                string.Join(", ", Enumerable.Range(0, rows).Select(i => $"($k{i}, $t{i}, $v{i})")) +
                " ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;";
            // Three parameters per row, in the order key, type, value: row 2 uses indexes 6, 7 and
            // 8.
            _parameters = new SqliteParameter[3 * rows];
            for (int i = 0; i < rows; i++)
            {
                _parameters[3 * i] = _command.Parameters.Add($"$k{i}", SqliteType.Text);
                _parameters[3 * i + 1] = _command.Parameters.Add($"$t{i}", SqliteType.Text);
                // Blob is only a starting type; Bind sets Integer or Real for each value before
                // the command runs.
                _parameters[3 * i + 2] = _command.Parameters.Add($"$v{i}", SqliteType.Blob);
            }
        }

        /// <summary>
        /// Needs exactly as many rows as the command was built for: with fewer, the remaining
        /// parameters would still hold the previous batch's values.
        /// </summary>
        public void Write(ReadOnlySpan<(string Key, StoredSetting Setting)> rows, SqliteTransaction transaction)
        {
            _command.Transaction = transaction;
            for (int i = 0; i < rows.Length; i++)
            {
                _parameters[3 * i].Value = rows[i].Key;
                SettingsFile.Bind(_parameters[3 * i + 1], _parameters[3 * i + 2], rows[i].Setting);
            }

            _command.ExecuteNonQuery();
        }

        public void Dispose() => _command.Dispose();
    }
}
