using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>The parameter bag of a publisher record: at most four text and four integer values.</summary>
public sealed class Params
{
    private const int MaxPerKind = 4;
    private readonly List<KeyValuePair<string, string>> _strings = [];
    private readonly List<KeyValuePair<string, int>> _ints = [];
    private readonly List<KeyValuePair<string, double>> _reals = [];

    public static Params New() => new();

    public IReadOnlyList<KeyValuePair<string, string>> Strings => _strings;
    public IReadOnlyList<KeyValuePair<string, int>> Ints => _ints;

    public Params Set(string key, string value) => Store(_strings, key, value, "string");

    public Params Set(string key, int value) => Store(_ints, key, value, "int");

    public Params Set(string key, double value) => Store(_reals, key, value, "double");

    // A full bag refuses the value, even for a key it already holds.
    private Params Store<T>(List<KeyValuePair<string, T>> map, string key, T value, string kind)
    {
        if (map.Count >= MaxPerKind)
        {
            Log.Error($"You cannot set more than {MaxPerKind} {kind} values for event parameters.");
            return this;
        }
        int i = map.FindIndex(e => e.Key == key);
        if (i >= 0) map[i] = new(key, value);
        else map.Add(new(key, value));
        return this;
    }

    /// <summary>Texts first, then integers, then reals, each in the order set.</summary>
    internal OrderedParameters ToRecordParameters()
    {
        var p = new OrderedParameters();
        foreach (var (k, v) in _strings) p.Add(k, v);
        foreach (var (k, v) in _ints) p.Add(k, v);
        foreach (var (k, v) in _reals) p.Add(k, v);
        return p;
    }
}
