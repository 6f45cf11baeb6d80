namespace Spinworks.Platform;

public interface IRecordSink
{
    void Write(Record record);

    /// <summary>Writes what earlier writes had to leave waiting (a full disk); the engine asks every second.</summary>
    void WriteWaiting()
    {
    }
}
