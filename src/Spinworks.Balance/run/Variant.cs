/*
 * Turns a variant argument into a name and a table of text values. Parse splits and checks the
 * text, then either takes the empty table of BuiltIn or has ReadFile load one from JSON. Bad input
 * that these methods detect ends in a BalanceUsageException that quotes the argument or the path.
 */
using System.Text.Json;

namespace Spinworks.Balance;

/// <summary>A named remote configuration that every player of the run plays once.</summary>
public sealed record Variant(string Name, IReadOnlyDictionary<string, string> RemoteValues)
{
    public static Variant BuiltIn(string name = "base") => new(name, new Dictionary<string, string>());

    /// <summary>"NAME=FILE", the file a JSON object of text values as the game reads; "NAME=" plays the built-in values.</summary>
    public static Variant Parse(string text)
    {
        // Splits at the first '=' only, so a path may hold more of them: "fast=a=b.json" gives
        // "fast" and "a=b.json". Text without '=' gives one part and is refused below.
        var parts = text.Split('=', 2);
        string name = parts[0].Trim();
        if (parts.Length != 2 || name.Length == 0 || name.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')))
            throw new BalanceUsageException($"--variant: '{text}' must be NAME=FILE with a name of letters, digits, '-', '_' or '.'");
        string path = parts[1].Trim();
        return path.Length == 0 ? BuiltIn(name) : new Variant(name, ReadFile(path));
    }

    public static IReadOnlyDictionary<string, string> ReadFile(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BalanceUsageException($"--variant: cannot read {path}: {e.Message}");
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new BalanceUsageException($"--variant: {path} must hold a JSON object of text values");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            // The loop also yields repeated property names; assigning through the indexer lets the
            // last one win, where Add would throw.
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Numbers and booleans are refused, not converted: 5 fails, "5" passes.
                if (property.Value.ValueKind != JsonValueKind.String)
                    throw new BalanceUsageException($"--variant: in {path}, \"{property.Name}\" must be a text value, as the game reads it");
                values[property.Name] = property.Value.GetString()!;
            }
            return values;
        }
        catch (JsonException e)
        {
            throw new BalanceUsageException($"--variant: {path} is not JSON: {e.Message}");
        }
    }
}
