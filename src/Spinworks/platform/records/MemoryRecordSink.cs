namespace Spinworks.Platform;

/// <summary>Keeps records in memory, for tests and for the dump.</summary>
public sealed class MemoryRecordSink : IRecordSink
{
    private readonly List<Record> _records = [];

    public IReadOnlyList<Record> Records => _records;

    public void Write(Record record) => _records.Add(record);
}
