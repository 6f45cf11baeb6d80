/*
 * Wraps an in-memory store and passes reads and writes straight to it, but makes a set number of
 * commits throw. A refused commit never reaches the inner store, so the changes stay pending and a
 * later commit can still write them.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>An in-memory store whose disk refuses the next <see cref="FailuresLeft"/> commits with <see cref="Failure"/>.</summary>
internal sealed class FailingStore(int failures) : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();

    public int FailuresLeft { get; set; } = failures;
    /// <summary>
    /// A factory, so each refused commit throws a newly made exception.
    /// </summary>
    public Func<Exception> Failure { get; init; } = () => new IOException("disk full");
    public int Commits { get; private set; }
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();
    public IReadOnlyDictionary<string, StoredSetting> Snapshot() => _inner.Snapshot();
    public bool HasPendingChanges => _inner.HasPendingChanges;

    public void Commit()
    {
        // Returning before the counter means a commit with nothing to write neither fails nor uses
        // up a failure.
        if (!_inner.HasPendingChanges) return;
        if (FailuresLeft > 0)
        {
            FailuresLeft--;
            throw Failure();
        }

        _inner.Commit();
        Commits++;
    }

    public void Dispose() => _inner.Dispose();
}
