namespace Spinworks.Platform;

/// <summary>
/// Persistent key-value settings. Reads and writes touch memory only; <see cref="Commit"/> makes the
/// changes durable. Not thread-safe: the engine owns the store on its main thread.
/// </summary>
public interface ISettingsStore : IDisposable
{
    /// <summary>The stored int, or <paramref name="defaultValue"/> if the key is missing or holds a float.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The stored float, or <paramref name="defaultValue"/> if the key is missing or holds an int.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    bool HasKey(string key);

    void SetInt(string key, int value);

    /// <summary>Stores <paramref name="value"/>; NaN is refused because it cannot be persisted.</summary>
    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>A detached copy of every key, in ordinal key order.</summary>
    IReadOnlyDictionary<string, StoredSetting> Snapshot();

    /// <summary>True when something changed since the last commit.</summary>
    bool HasPendingChanges { get; }

    /// <summary>
    /// True when a change other than one of <paramref name="keys"/> is pending (a delete-all counts). A store
    /// that cannot tell says whether anything is pending, so nothing waits that should not.
    /// </summary>
    bool HasPendingChangesOutside(IReadOnlySet<string> keys) => HasPendingChanges;

    /// <summary>
    /// Keeps a copy of the saved game as last committed (before a reset, at a start); with <paramref name="unlessWithin"/>,
    /// not when the last copy for the same <paramref name="reason"/> is younger. No copy is taken twice of the same
    /// commit. Failing costs a log line, nothing more. A store that keeps nothing between runs has nothing to copy.
    /// </summary>
    void Backup(string reason, TimeSpan? unlessWithin = null)
    {
    }

    /// <summary>True when <see cref="Backup"/> keeps copies the player can list and restore.</summary>
    bool KeepsBackups => false;

    /// <summary>The copies kept of this saved game, newest first.</summary>
    IReadOnlyList<BackupInfo> ListBackups() => [];

    /// <summary>
    /// Puts <paramref name="backup"/> in place of the saved game as it runs: the game as it stands is committed and
    /// kept as a backup first, then the backup's values replace every value. Throws
    /// <see cref="StoreUnavailableException"/>, saying why in a few words, with nothing changed when it cannot be done.
    /// </summary>
    void Restore(BackupInfo backup) => throw new StoreUnavailableException("backups are kept only for a game saved on disk");

    /// <summary>Writes every pending change; does nothing when nothing changed. The engine decides when (<see cref="SaveCadence"/>).</summary>
    void Commit();
}
