namespace Spinworks.Platform;

/// <summary>
/// A store whose reads and writes all go to one table in memory; what it keeps, and when, is the kind's own
/// (<see cref="Commit"/>, <see cref="Dispose"/>, and any backups). Once disposed, every read and write throws.
/// </summary>
public abstract class TableSettingsStore : ISettingsStore
{
    private SettingsTable _table;

    private protected TableSettingsStore(SettingsTable table) => _table = table;

    protected bool IsDisposed { get; private set; }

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

    public abstract void Commit();

    public abstract void Dispose();

    /// <summary>The table, for the kind's own work (a restore puts another in its place); it outlives the store's disposal.</summary>
    private protected SettingsTable Table
    {
        get => _table;
        set => _table = value;
    }

    private protected SettingsTable Live
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsDisposed, this);
            return _table;
        }
    }

    /// <summary>The table as reads and writes see it, for keys bound to their cells (<see cref="StoredInts"/>).</summary>
    internal SettingsTable LiveTable => Live;

    protected void MarkDisposed() => IsDisposed = true;
}
