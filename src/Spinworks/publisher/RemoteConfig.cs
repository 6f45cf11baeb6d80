using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>
/// Remote tuning values by key. Until the back end answers the map is empty, so every
/// getter gives the caller's default; a missing or unparsable value does the same.
/// The getters never throw.
/// </summary>
public sealed class RemoteConfig
{
    public const string NotTagged = "NOT_TAGGED";

    private readonly Dictionary<string, string?> variables = new(StringComparer.Ordinal);

    // Keys already reported as falling back: a value read by every spinner is reported once.
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The publisher's user tag.</summary>
    public string userTag = NotTagged;

    // The game uses its engine's instance; tests may build their own.
    internal RemoteConfig()
    {
    }

    /// <summary>The running game's remote values: each engine holds its own, empty until filled.</summary>
    public static RemoteConfig GetInstance() => Of(Engine.Require());

    public static RemoteConfig Of(Engine engine) => engine.State.Of(static () => new RemoteConfig());

    /// <summary>
    /// Replaces the map with one back-end answer: parallel key and value lists, the
    /// last value winning for a repeated key.
    /// </summary>
    public void Fill(IReadOnlyList<string> keys, IReadOnlyList<string?> values)
    {
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(values);
        if (keys.Count != values.Count)
        {
            throw new ArgumentException($"{keys.Count} keys but {values.Count} values.", nameof(values));
        }

        variables.Clear();
        reported.Clear();
        for (int i = 0; i < keys.Count; i++)
        {
            variables[keys[i]] = values[i];
        }
    }

    /// <summary>
    /// Replaces the map with a local JSON object of text values. The file is optional:
    /// when it does not exist the map is just empty. A file that cannot be read or holds
    /// anything else also leaves the map empty and gives one log line.
    /// </summary>
    public void LoadFromJsonFile(string path, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        variables.Clear();
        reported.Clear();
        if (!File.Exists(path))
        {
            return;
        }

        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"RemoteConfig: cannot read {path}: {e.Message}");
            return;
        }

        if (!TryReadTexts(json, out Dictionary<string, string>? texts))
        {
            log($"RemoteConfig: {path} is not a JSON object of texts");
            return;
        }

        foreach ((string key, string value) in texts)
        {
            variables[key] = value;
        }
    }

    /// <summary>The stored text, an empty one included; otherwise the default.</summary>
    public string Get(string key, string def) =>
        variables.TryGetValue(key, out string? value) && value is not null ? value : def;

    /// <summary>
    /// Optional blanks and sign, decimal digits only ("3.0" gives the default), in the invariant culture rather
    /// than the device's number format: the same remote text must mean the same on every machine.
    /// </summary>
    public int GetInt(string key, int def) =>
        TryGetText(key, out string text) && TryParseInt(text, out int value) ? value : def;

    /// <summary>"true" or "false" in any case with blanks around; "1", "0" and the rest give the default.</summary>
    public bool GetBool(string key, bool def) =>
        TryGetText(key, out string text) && TryParseBool(text, out bool value) ? value : def;

    /// <summary>
    /// The same on every device: "." is the decimal point and "," a group separator that
    /// is ignored, so "1,5" reads as 15; exponent, signs, parentheses and a currency sign pass.
    /// NaN, infinities and values too large for a float give the default: no tuning value
    /// means them, and they would poison every price or timer they touch.
    /// </summary>
    public float GetFloat(string key, float def) =>
        TryGetText(key, out string text) && TryParseFloat(text, out float value) ? value : def;

    /// <summary>As <see cref="GetFloat(string, float)"/>; a value outside the key's range, or one that does not parse, gives its default and one log line.</summary>
    public float GetFloat(RemoteFloatKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!TryGetText(key.Name, out string text)) return key.Default;
        if (!TryParseFloat(text, out float value)) return FallBack(key, text, "is not a number", key.Default);
        return key.Accepts(value) ? value : FallBack(key, text, $"is outside {key.RangeText}", key.Default);
    }

    /// <summary>As <see cref="GetInt(string, int)"/>, checked against the key's range.</summary>
    public int GetInt(RemoteIntKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!TryGetText(key.Name, out string text)) return key.Default;
        if (!TryParseInt(text, out int value)) return FallBack(key, text, "is not a whole number", key.Default);
        return key.Accepts(value) ? value : FallBack(key, text, $"is outside {key.RangeText}", key.Default);
    }

    /// <summary>As <see cref="GetBool(string, bool)"/>; anything but true or false is reported.</summary>
    public bool GetBool(RemoteBoolKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!TryGetText(key.Name, out string text)) return key.Default;
        return TryParseBool(text, out bool value) ? value : FallBack(key, text, "is neither true nor false", key.Default);
    }

    /// <summary>The stored text of a key its reader parses; the reader reports a text it refuses with <see cref="ReportFallBack"/>.</summary>
    public string Get(RemoteTextKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Get(key.Name, key.Default);
    }

    /// <summary>Logs, once per key and answer of the back end, that a remote value gave way to the key's default.</summary>
    public void ReportFallBack(RemoteKey key, string text, string why)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (reported.Add(key.Name))
            Log.Warning($"remote value \"{key.Name}\" = \"{Shorten(text)}\" {why}; the built-in {key.DefaultText} is used");
    }

    private T FallBack<T>(RemoteKey key, string text, string why, T def)
    {
        ReportFallBack(key, text, why);
        return def;
    }

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryParseBool(string text, out bool value) => bool.TryParse(text.Trim(), out value);

    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    // A whole table in a log line helps nobody: its start shows what arrived, on one line.
    private static string Shorten(string text)
    {
        string start = text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "…");
        return string.Create(start.Length, start, (span, s) =>
        {
            for (int i = 0; i < s.Length; i++) span[i] = char.IsControl(s[i]) ? '?' : s[i];
        });
    }

    private bool TryGetText(string key, out string text)
    {
        if (variables.TryGetValue(key, out string? value) && value is not null)
        {
            text = value;
            return true;
        }

        text = string.Empty;
        return false;
    }

    // All or nothing: one value that is not a text spoils the file. A repeated key keeps its last value.
    private static bool TryReadTexts(string json, [NotNullWhen(true)] out Dictionary<string, string>? texts)
    {
        texts = null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return false;
                }

                read[property.Name] = property.Value.GetString()!;
            }

            texts = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a text that is not valid Unicode, such as a lone surrogate escape.
            return false;
        }
    }
}
