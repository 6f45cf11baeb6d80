namespace Spinworks.Platform;

/// <summary>
/// Int keys read and written together again and again, as the money's six groups are after every payout. On a
/// store kept in a table each key is found once, and writing a value that is already there costs a comparison;
/// any other store is asked key by key. Either way a read or a write means just what the store's own
/// <see cref="ISettingsStore.GetInt"/> and <see cref="ISettingsStore.SetInt"/> mean, key by key in order.
/// </summary>
public sealed class StoredInts(ISettingsStore store, IReadOnlyList<string> keys)
{
    // The cells of the table last seen: a restore puts another table in its place.
    private SettingsTable? _table;
    private SettingCell[] _cells = [];

    /// <summary>Fills <paramref name="into"/> with the keys' values, <paramref name="defaultValue"/> for any not stored as an int.</summary>
    public void Read(Span<int> into, int defaultValue = 0)
    {
        if (Cells() is { } cells)
        {
            for (int i = 0; i < cells.Length; i++) into[i] = SettingsTable.GetInt(cells[i], defaultValue);
            return;
        }

        for (int i = 0; i < keys.Count; i++) into[i] = store.GetInt(keys[i], defaultValue);
    }

    /// <summary>Stores <paramref name="from"/>, one value a key; only the values that differ count as changes.</summary>
    public void Write(ReadOnlySpan<int> from)
    {
        if (Cells() is { } cells)
        {
            for (int i = 0; i < cells.Length; i++) _table!.SetInt(cells[i], from[i]);
            return;
        }

        for (int i = 0; i < keys.Count; i++) store.SetInt(keys[i], from[i]);
    }

    private SettingCell[]? Cells()
    {
        if (store is not TableSettingsStore kept) return null;
        var table = kept.LiveTable;
        if (!ReferenceEquals(table, _table))
        {
            _cells = [.. keys.Select(table.Cell)];
            _table = table;
        }

        return _cells;
    }
}
