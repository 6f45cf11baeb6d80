/*
 * Converts Preferences to indented JSON and back, and PreferenceFile does the file access around
 * it. Write and Read share the property names, so a renamed key must change in both or the saved
 * value is ignored. Reading checks kinds and number formats only; ranges are left to
 * Preferences.Checked(), which PreferenceFile calls on the result.
 */
using System.Text.Json;

namespace Spinworks.Platform;

/// <summary>Preferences as a small JSON object; a value of the wrong kind keeps its default and is named once.</summary>
public static class PreferenceJson
{
    public static string Write(Preferences p)
    {
        using var stream = new MemoryStream();
        // The inner block ends before the stream is read, because disposing the writer flushes its
        // last buffered bytes; without that the text would be cut short.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteBoolean("soundOn", p.SoundOn);
            // The JSON writer throws on NaN and infinity, so callers pass checked preferences, as
            // PreferenceFile.Change does.
            w.WriteNumber("soundVolume", p.SoundVolume);
            w.WriteBoolean("musicOn", p.MusicOn);
            w.WriteNumber("musicVolume", p.MusicVolume);
            w.WriteNumber("frameCap", p.FrameCap);
            w.WriteNumber("backgroundFps", p.BackgroundFps);
            w.WriteBoolean("fullscreen", p.Fullscreen);
            w.WriteNumber("uiScale", p.UiScale);
            // No window key is written for a null placement, and Read turns the missing key back
            // into null.
            if (p.Window is { } win)
            {
                w.WriteStartObject("window");
                w.WriteNumber("x", win.X);
                w.WriteNumber("y", win.Y);
                w.WriteNumber("width", win.Width);
                w.WriteNumber("height", win.Height);
                w.WriteBoolean("maximized", win.Maximized);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads what it can; throws <see cref="JsonException"/> only when the text is not a JSON object at all.</summary>
    public static Preferences Read(string json, Action<string>? warn)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
        // A fresh instance supplies the fallbacks, so the defaults are declared only in
        // Preferences.
        var d = new Preferences();
        var wrong = new List<string>();
        var p = new Preferences
        {
            SoundOn = Bool(root, "soundOn", d.SoundOn, wrong),
            SoundVolume = Float(root, "soundVolume", d.SoundVolume, wrong),
            MusicOn = Bool(root, "musicOn", d.MusicOn, wrong),
            MusicVolume = Float(root, "musicVolume", d.MusicVolume, wrong),
            FrameCap = Int(root, "frameCap", d.FrameCap, wrong),
            BackgroundFps = Int(root, "backgroundFps", d.BackgroundFps, wrong),
            Fullscreen = Bool(root, "fullscreen", d.Fullscreen, wrong),
            UiScale = Float(root, "uiScale", d.UiScale, wrong),
            Window = root.TryGetProperty("window", out var win) && win.ValueKind == JsonValueKind.Object
                ? new WindowPlacement(Int(win, "x", 0, wrong), Int(win, "y", 0, wrong), Int(win, "width", 0, wrong), Int(win, "height", 0, wrong),
                    Bool(win, "maximized", false, wrong))
                : null,
        };
        // The helpers collect names in one list, so several bad values give a single warning.
        if (wrong.Count > 0) warn?.Invoke($"preferences: {string.Join(", ", wrong)} could not be read; their defaults are used");
        return p;
    }

    /// <summary>
    /// A missing key quietly takes the fallback, while a present value of another kind, such as
    /// "yes" or 1, also has its name recorded.
    /// </summary>
    private static bool Bool(JsonElement o, string name, bool fallback, List<string> wrong)
    {
        if (!o.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        wrong.Add(name);
        return fallback;
    }

    private static int Int(JsonElement o, string name, int fallback, List<string> wrong)
    {
        if (!o.TryGetProperty(name, out var v)) return fallback;
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for 60.5 or 3000000000, which are then recorded as wrong.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        wrong.Add(name);
        return fallback;
    }

    private static float Float(JsonElement o, string name, float fallback, List<string> wrong)
    {
        if (!o.TryGetProperty(name, out var v)) return fallback;
        // A number too large for a float, such as 1e50, can parse as infinity, so the finite check
        // sends it to the fallback.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        wrong.Add(name);
        return fallback;
    }
}
