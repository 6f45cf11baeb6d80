namespace Spinworks.Platform;

/// <summary>A store that keeps nothing between runs; for tests and tools.</summary>
public sealed class MemorySettingsStore() : TableSettingsStore(new SettingsTable())
{
    public override void Commit() => Live.MarkCommitted();

    public override void Dispose()
    {
        Table.MarkCommitted();
        MarkDisposed();
    }
}
