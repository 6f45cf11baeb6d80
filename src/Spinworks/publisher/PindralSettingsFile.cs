using System.Text.Json;

namespace Spinworks.Publisher;

/// <summary>
/// Reads <see cref="PindralSettings"/> from the data file that comes with the build, beside the executable. The
/// repository's copy carries no secret: a publishing build puts its own file there.
/// </summary>
public static class PindralSettingsFile
{
    public const string FileName = "pindral-settings.json";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The settings, or null and one log line (never holding the secret) when the file is missing or not of this shape.</summary>
    public static PindralSettings? Load(string path, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"publisher settings {path} cannot be read ({e.GetType().Name}); the publisher layer runs without its game identity");
            return null;
        }

        if (Read(json) is { } settings) return settings;
        log($"publisher settings {path} are not an object with a GameID and a GameSecret text; the publisher layer runs without its game identity");
        return null;
    }

    private static PindralSettings? Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(nameof(PindralSettings.GameID), out var id) || id.ValueKind != JsonValueKind.String
                || !root.TryGetProperty(nameof(PindralSettings.GameSecret), out var secret) || secret.ValueKind != JsonValueKind.String)
                return null;
            string gameId = id.GetString()!;
            return gameId.Length == 0 ? null : new PindralSettings(gameId, secret.GetString()!);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
