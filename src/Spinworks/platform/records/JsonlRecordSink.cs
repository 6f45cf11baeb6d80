/*
 * Turns each record into JSON text at once and puts it at the tail of a queue, which is then
 * emptied into the file from the head. New records take the same path as leftover ones, so the
 * file keeps the order of the writes across an outage. Write empties the queue after each record,
 * a call to WriteWaiting retries between records, and Dispose tries a last time before closing the
 * file.
 */
using System.Text.Json;

namespace Spinworks.Platform;

/// <summary>
/// Appends every record as one JSON line to records.jsonl in the data folder. Records that cannot be written
/// (a full disk) wait in memory, up to <see cref="MaxWaiting"/>, and go out in order once writing works again;
/// the game never stops for them.
/// </summary>
public sealed class JsonlRecordSink : IRecordSink, IDisposable
{
    public const int MaxWaiting = 10_000;

    private readonly LineAppender _file;
    private readonly Action<string> _log;
    /// <summary>
    /// Holds finished JSON lines, not records, so a parameter map changed after Write cannot alter
    /// what is written later.
    /// </summary>
    private readonly Queue<string> _waiting = new();
    private int _dropped;
    /// <summary>
    /// True from the first refused line until the queue is empty again, so one outage logs one
    /// message at its start and one at its end.
    /// </summary>
    private bool _failing;

    /// <summary>Opens <paramref name="path"/> for appending; throws <see cref="StoreUnavailableException"/> when it cannot.</summary>
    public JsonlRecordSink(string path, Action<string>? log = null)
    {
        _log = log ?? (_ => { });
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            _file = new LineAppender(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var reason = ex is UnauthorizedAccessException ? "permission denied" : OpenFailure.OneLine(ex.Message);
            throw new StoreUnavailableException($"cannot write the records file {path}: {reason}; nothing was changed", ex);
        }
    }

    /// <summary>Records not yet in the file.</summary>
    public int Waiting => _waiting.Count;

    public void Write(Record record)
    {
        // Checked before the new line goes in, so the queue never passes the limit: with 10,000
        // waiting and the file still refusing, three more writes drop three lines and leave
        // 10,000.
        if (_waiting.Count == MaxWaiting)
        {
            _waiting.Dequeue(); // the oldest goes: a long outage keeps the latest records
            _dropped++;
        }

        _waiting.Enqueue(ToJson(record));
        WriteWaiting();
    }

    public void WriteWaiting()
    {
        // A line leaves the queue only once TryWrite has taken it; a refused line stays at the
        // head and is tried first next time.
        while (_waiting.TryPeek(out var line))
        {
            if (!_file.TryWrite(line))
            {
                if (!_failing) _log("records cannot be written for now; keeping them until they can");
                _failing = true;
                return;
            }

            _waiting.Dequeue();
        }

        if (_failing) _log($"records are written again{(_dropped > 0 ? $"; {_dropped} of the oldest were dropped" : "")}");
        _failing = false;
        _dropped = 0;
    }

    public static string ToJson(Record record)
    {
        using var stream = new MemoryStream();
        // This inner using must end before the stream is read: disposing the writer flushes its
        // buffer, and without that the text would be incomplete.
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
                        // A string lands here too, being a sequence of char and not of string; a
                        // bool becomes the text "True" or "False".
                        default: w.WriteString(key, value.ToString()); break;
                    }
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    public void Dispose()
    {
        WriteWaiting();
        if (_waiting.Count > 0) _log($"{_waiting.Count} records could not be written before exit");
        _file.Dispose();
    }
}
