using Microsoft.Data.Sqlite;

namespace Spinworks.Platform;

/// <summary>Tells a full disk from other write failures, so the player can be told what to free.</summary>
public static class DiskFull
{
    private const int SqliteFull = 13;
    private const int UnixNoSpace = 28; // ENOSPC, as .NET reports it on Linux and macOS
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    public static bool Is(Exception ex) => ex switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,
        IOException io => io.HResult is UnixNoSpace or WindowsDiskFull or WindowsHandleDiskFull,
        _ => false,
    };
}
