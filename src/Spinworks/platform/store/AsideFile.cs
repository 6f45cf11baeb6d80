using System.Globalization;

namespace Spinworks.Platform;

/// <summary>
/// Moves a file out of the way instead of deleting it (an unreadable one, one a backup replaces), or copies one
/// before it is mended, so a player (or we) can still recover it by hand.
/// </summary>
internal static class AsideFile
{
    // Files a database engine may keep beside the main file; they belong to the copy.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary><paramref name="path"/> and the companion files SQLite may keep beside it.</summary>
    public static IEnumerable<string> WithCompanions(string path) => [path, .. Companions.Select(c => path + c)];

    /// <summary>Renames <paramref name="path"/> and its companions to <c>path.WHY-TIME</c>; returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow, string why = "broken") => Aside(path, why, utcNow, File.Move);

    /// <summary>Copies <paramref name="path"/> and its companions to <c>path.before-repair-TIME</c>; returns the copy's path.</summary>
    public static string CopyAside(string path, DateTime utcNow) =>
        Aside(path, "before-repair", utcNow, (from, to) => File.Copy(from, to));

    private static string Aside(string path, string why, DateTime utcNow, Action<string, string> transfer)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.{why}-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.{why}-{stamp}-{n}";
        }

        transfer(path, target);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                transfer(path + suffix, target + suffix);
            }
        }

        return target;
    }
}
