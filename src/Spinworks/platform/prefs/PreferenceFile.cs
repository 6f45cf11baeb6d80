using System.Text.Json;

namespace Spinworks.Platform;

/// <summary>
/// The player's <see cref="Preferences"/> and the file that keeps them ("preferences.json" in the data folder;
/// none in tests). A file that cannot be read is reported once and the defaults stand in, value by value.
/// Every change is written at once (the file is tiny and changes only when the player changes something).
/// </summary>
public sealed class PreferenceFile(string? path, Action<string>? warn = null)
{
    public const string FileName = "preferences.json";

    public Preferences Current { get; private set; } = Load(path, warn);

    /// <summary>Counts changes, so the window applies each one once.</summary>
    public int Version { get; private set; }

    public void Change(Func<Preferences, Preferences> change)
    {
        var next = change(Current).Checked();
        if (next == Current) return;
        Current = next;
        Version++;
        Save();
    }

    private void Save()
    {
        if (path is null) return;
        try
        {
            string temp = path + ".tmp";
            File.WriteAllText(temp, PreferenceJson.Write(Current));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"preferences could not be saved ({ex.Message}); they hold for this run");
        }
    }

    private static Preferences Load(string? path, Action<string>? warn)
    {
        if (path is null || !File.Exists(path)) return new Preferences();
        try
        {
            return PreferenceJson.Read(File.ReadAllText(path), warn).Checked();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            warn?.Invoke($"{path} cannot be read ({ex.Message}); the default preferences are used");
            return new Preferences();
        }
    }
}
