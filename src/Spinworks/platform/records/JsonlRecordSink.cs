using System.Text.Json;

namespace Spinworks.Platform;

/// <summary>Appends every record as one JSON line to records.jsonl in the data folder.</summary>
public sealed class JsonlRecordSink : IRecordSink, IDisposable
{
    private readonly StreamWriter _writer;

    public JsonlRecordSink(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _writer = new StreamWriter(path, append: true) { AutoFlush = true };
    }

    public void Write(Record record) => _writer.WriteLine(ToJson(record));

    public static string ToJson(Record record)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(record.T, 3));
            w.WriteString("sink", record.Sink);
            if (record.Kind is { } kind) w.WriteString("kind", kind);
            if (record.Name is { } name) w.WriteString("name", name);
            if (record.Level is { } level) w.WriteNumber("level", level);
            if (record.Params is { } ps)
            {
                w.WriteStartObject("params");
                foreach (var (key, value) in ps)
                {
                    switch (value)
                    {
                        case int i: w.WriteNumber(key, i); break;
                        case long l: w.WriteNumber(key, l); break;
                        case double d: w.WriteNumber(key, d); break;
                        case float f: w.WriteNumber(key, f); break;
                        case IEnumerable<string> list:
                            w.WriteStartArray(key);
                            foreach (var s in list) w.WriteStringValue(s);
                            w.WriteEndArray();
                            break;
                        default: w.WriteString(key, value.ToString()); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    public void Dispose() => _writer.Dispose();
}
