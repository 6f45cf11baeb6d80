using System.Globalization;

namespace Spinworks.Platform;

/// <summary>
/// Moves an unreadable file out of the way instead of deleting it, so a player (or we) can still
/// recover it by hand.
/// </summary>
internal static class BrokenFile
{
    // Files a database engine may keep beside the main file; they belong to the broken copy.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="path"/> and its companions; returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.broken-{stamp}-{n}";
        }

        File.Move(path, target);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }
}
