namespace Spinworks.Platform;

/// <summary>
/// The texts shown lately, found by their characters: an amount the field showed before is shown again with the
/// same string rather than a new one. Past <see cref="Capacity"/> texts it starts afresh.
/// </summary>
public sealed class TextCache
{
    public const int Capacity = 256;

    private readonly Dictionary<string, string> _texts = new(Capacity, StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _byChars;

    public TextCache() => _byChars = _texts.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>A string of exactly <paramref name="chars"/>; the same one each time while it stays cached.</summary>
    public string Get(ReadOnlySpan<char> chars)
    {
        if (_byChars.TryGetValue(chars, out var known)) return known;
        if (_texts.Count >= Capacity) _texts.Clear();
        var text = new string(chars);
        _texts.Add(text, text);
        return text;
    }
}
