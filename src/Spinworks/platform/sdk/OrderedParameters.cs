/*
 * Keeps the entries in one list and finds a key by walking it with an ordinal, case-sensitive
 * comparison, so enumeration, Keys and Values all follow the order in which keys were first added.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Spinworks.Platform;

/// <summary>Record parameters that keep the order they were added in (the records list them that way).</summary>
public sealed class OrderedParameters : IReadOnlyDictionary<string, object>
{
    private readonly List<KeyValuePair<string, object>> _entries = [];

    public void Add(string key, object value)
    {
        // A key added again keeps its first place and takes the new value, so keys stay unique:
        // adding a=1, b=2, a=3 lists a=3, b=2.
        int i = _entries.FindIndex(e => e.Key == key);
        if (i >= 0) _entries[i] = new(key, value);
        else _entries.Add(new(key, value));
    }

    public object this[string key] => TryGetValue(key, out var v) ? v : throw new KeyNotFoundException(key);
    public IEnumerable<string> Keys => _entries.Select(e => e.Key);
    public IEnumerable<object> Values => _entries.Select(e => e.Value);
    public int Count => _entries.Count;
    public bool ContainsKey(string key) => _entries.Exists(e => e.Key == key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value)
    {
        foreach (var e in _entries)
            if (e.Key == key) { value = e.Value; return true; }
        value = null;
        return false;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _entries.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
