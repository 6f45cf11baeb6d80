using System.Collections.ObjectModel;
using System.Runtime.InteropServices;

namespace Spinworks.Platform;

/// <summary>
/// The settings as the game sees them plus what changed since the last commit. Both stores use it so
/// they agree on every read and write rule; only the persistence differs.
/// </summary>
internal sealed class SettingsTable
{
    // A deleted key keeps its cell, unstored, so a cell once handed out stays the key's.
    private readonly Dictionary<string, SettingCell> _values = new(StringComparer.Ordinal);
    private int _storedCount;

    // A null entry marks a delete.
    private readonly Dictionary<string, StoredSetting?> _changes = new(StringComparer.Ordinal);

    // The changed keys in the order they first changed, and how many of them the last outside check found
    // among its keys: the check runs every frame, and between commits the list only grows.
    private readonly List<string> _changedKeys = [];
    private IReadOnlySet<string>? _checkedAgainst;
    private int _checkedInside;

    /// <summary>Adds a loaded value; false if the key was already loaded.</summary>
    public bool TryLoad(string key, StoredSetting setting)
    {
        var cell = Cell(key);
        if (cell.Stored) return false;
        Store(cell, setting);
        return true;
    }

    /// <summary>The place of <paramref name="key"/>, stored or not, made on first asking.</summary>
    public SettingCell Cell(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var cell = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out _);
        return cell ??= new SettingCell(key);
    }

    /// <summary>Everything stored before the last commit must be dropped before <see cref="Changes"/> apply.</summary>
    public bool ClearAll { get; private set; }

    public IReadOnlyDictionary<string, StoredSetting?> Changes => _changes;

    public bool HasChanges => ClearAll || _changes.Count > 0;

    public bool HasChangesOutside(IReadOnlySet<string> keys)
    {
        if (ClearAll) return true;
        if (!ReferenceEquals(keys, _checkedAgainst))
        {
            _checkedAgainst = keys;
            _checkedInside = 0;
        }

        for (; _checkedInside < _changedKeys.Count; _checkedInside++)
        {
            if (!keys.Contains(_changedKeys[_checkedInside])) return true;
        }

        return false;
    }

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, SettingType.Int, out var value) ? (int)value : defaultValue;

    public static int GetInt(SettingCell cell, int defaultValue) =>
        cell.Stored && cell.Value.Type == SettingType.Int ? (int)cell.Value.Value : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, SettingType.Float, out var value) ? (float)value : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var cell) && cell.Stored;
    }

    public void SetInt(string key, int value) => Set(Cell(key), new StoredSetting(SettingType.Int, value));

    public void SetInt(SettingCell cell, int value) => Set(cell, new StoredSetting(SettingType.Int, value));

    public void SetFloat(string key, float value)
    {
        // SQLite turns NaN into NULL; refusing it here keeps every store's contract the same.
        if (float.IsNaN(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "NaN cannot be stored as a setting.");
        }

        Set(Cell(key), new StoredSetting(SettingType.Float, value));
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var cell) && cell.Stored)
        {
            cell.Stored = false;
            _storedCount--;
            NoteChange(key, null);
        }
    }

    public void DeleteAll()
    {
        if (_storedCount == 0 && _changes.Count == 0)
        {
            return; // already matches what was last committed
        }

        foreach (var cell in _values.Values) cell.Stored = false;
        _storedCount = 0;
        ForgetChanges();
        ClearAll = true;
    }

    public IReadOnlyDictionary<string, StoredSetting> Snapshot()
    {
        var sorted = new SortedDictionary<string, StoredSetting>(StringComparer.Ordinal);
        foreach (var (key, cell) in _values)
        {
            if (cell.Stored) sorted.Add(key, cell.Value);
        }

        return new ReadOnlyDictionary<string, StoredSetting>(sorted);
    }

    public void MarkCommitted()
    {
        ForgetChanges();
        ClearAll = false;
    }

    private void NoteChange(string key, StoredSetting? setting)
    {
        ref var change = ref CollectionsMarshal.GetValueRefOrAddDefault(_changes, key, out bool noted);
        change = setting;
        if (!noted) _changedKeys.Add(key);
    }

    private void ForgetChanges()
    {
        _changes.Clear();
        _changedKeys.Clear();
        _checkedInside = 0;
    }

    private bool TryGet(string key, SettingType type, out double value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var cell) && cell.Stored && cell.Value.Type == type)
        {
            value = cell.Value.Value;
            return true;
        }

        value = 0;
        return false;
    }

    private void Set(SettingCell cell, StoredSetting setting)
    {
        // Games rewrite the same value every frame; that must not cost a disk write each time.
        // Bits, not ==, so that -0 replacing 0 still counts as a change.
        var current = cell.Value;
        if (cell.Stored && current.Type == setting.Type
            && BitConverter.DoubleToInt64Bits(current.Value) == BitConverter.DoubleToInt64Bits(setting.Value))
        {
            return;
        }

        Store(cell, setting);
        NoteChange(cell.Key, setting);
    }

    private void Store(SettingCell cell, StoredSetting setting)
    {
        if (!cell.Stored) _storedCount++;
        cell.Stored = true;
        cell.Value = setting;
    }
}
