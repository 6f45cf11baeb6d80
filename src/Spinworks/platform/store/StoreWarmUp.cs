using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>
/// Loads SQLite and runs the code that opens and reads a store once, on an empty database in memory and on a thread
/// of its own, so that a game starting meanwhile finds it ready: some 20 ms of the 150 a headless run took to start.
/// </summary>
public static class StoreWarmUp
{
    public static void StartInBackground() => new Thread(Run) { IsBackground = true, Name = "store warm-up" }.Start();

    private static void Run()
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = ":memory:",
                Mode = SqliteOpenMode.Memory,
                Pooling = false,
            }.ToString());
            connection.Open();
            SettingsFile.Read(connection);
        }
        catch (Exception)
        {
            // Whatever failed here fails again when the real store opens, and is reported there.
        }
    }
}
