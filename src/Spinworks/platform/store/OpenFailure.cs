using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>Sorts what went wrong opening the settings file: damage (the file is moved aside) or anything else (the player is told).</summary>
internal static class OpenFailure
{
    private const int Perm = 3, Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Corrupt = 11, Full = 13,
        CantOpen = 14, Auth = 23, NotADatabase = 26;

    /// <summary>True for a file SQLite reports as damaged or not a database, or one holding tables that are not ours.</summary>
    public static bool IsDamage(Exception ex) => ex switch
    {
        InvalidDataException => true,
        SqliteException sqlite => Primary(sqlite) is Corrupt or NotADatabase,
        _ => false,
    };

    public static bool IsExplainable(Exception ex) =>
        ex is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>One line for the player: what is wrong with <paramref name="path"/>, and that nothing was changed.</summary>
    public static StoreUnavailableException Explain(string path, Exception ex)
    {
        var reason = ex switch
        {
            _ when Directory.Exists(path) => "it is a folder, not a file",
            // SQLite reports a disk too full for its -shm file as an I/O error or as not openable.
            SqliteException sqlite when Primary(sqlite) is IoError or CantOpen && NoRoomBeside(path) => "the disk is full (free some space and start again)",
            SqliteException sqlite => Primary(sqlite) switch
            {
                Busy or Locked => "another program is using it (close it and start again)",
                ReadOnly => "it or its folder is read-only, or its -wal/-shm files belong to someone else",
                Full => "the disk is full (free some space and start again)",
                CantOpen => "it cannot be opened (check that you may write to it, its folder and any -wal/-shm files beside it)",
                Perm or Auth => "permission denied",
                IoError => $"the disk reported an error ({OneLine(sqlite.Message)})",
                _ => OneLine(sqlite.Message),
            },
            _ when DiskFull.Is(ex) => "the disk is full (free some space and start again)",
            UnauthorizedAccessException => "permission denied",
            _ => OneLine(ex.Message),
        };
        return new StoreUnavailableException($"cannot open the saved game {path}: {reason}; nothing was changed", ex);
    }

    private static bool NoRoomBeside(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(path)!).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    // Extended result codes keep the primary one in the low byte.
    private static int Primary(SqliteException ex) => ex.SqliteErrorCode & 0xFF;
}
