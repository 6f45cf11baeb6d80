namespace Spinworks.Platform;

/// <summary>A store that keeps nothing between runs; for tests and tools.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable _table = new();
    private bool _disposed;

    public bool HasPendingChanges => _table.HasChanges;

    public bool HasPendingChangesOutside(IReadOnlySet<string> keys) => Live.HasChangesOutside(keys);

    public int GetInt(string key, int defaultValue = 0) => Live.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Live.GetFloat(key, defaultValue);

    public bool HasKey(string key) => Live.HasKey(key);

    public void SetInt(string key, int value) => Live.SetInt(key, value);

    public void SetFloat(string key, float value) => Live.SetFloat(key, value);

    public void DeleteKey(string key) => Live.Delete(key);

    public void DeleteAll() => Live.DeleteAll();

    public IReadOnlyDictionary<string, StoredSetting> Snapshot() => Live.Snapshot();

    public void Commit() => Live.MarkCommitted();

    public void Dispose()
    {
        _table.MarkCommitted();
        _disposed = true;
    }

    private SettingsTable Live
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _table;
        }
    }
}
