namespace Spinworks.Platform;

public interface IRecordSink
{
    void Write(Record record);
}
