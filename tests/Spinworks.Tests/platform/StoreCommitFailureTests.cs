using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

public sealed class StoreCommitFailureTests
{
    // A store whose disk refuses the first commits, then accepts them.
    private sealed class FlakyStore(int failures) : ISettingsStore
    {
        private readonly MemorySettingsStore _inner = new();
        private int _failuresLeft = failures;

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
            if (!_inner.HasPendingChanges) return;
            if (_failuresLeft-- > 0) throw new IOException("disk full");
            _inner.Commit();
            Commits++;
        }

        public void Dispose() => _inner.Dispose();
    }

    [Fact]
    public void A_store_that_cannot_write_keeps_its_changes_and_the_game_goes_on()
    {
        var store = new FlakyStore(failures: 3);
        using var engine = new Engine(new EngineOptions { Store = store });
        store.SetInt("coins", 5);
        for (int i = 0; i < 5; i++) engine.Frame(1.0 / 60);

        Assert.Equal(5, engine.Clock.FrameCount);
        Assert.Equal(1, store.Commits);
        Assert.False(store.HasPendingChanges);
        Assert.Single(engine.LogSink.Lines, l => l.Contains("settings could not be saved"));
    }
}
