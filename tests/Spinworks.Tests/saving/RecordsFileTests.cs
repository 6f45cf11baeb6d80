using System.Text.Json;
using Spinworks.Platform;
using Spinworks.Tests.Platform;
using Record = Spinworks.Platform.Record;

namespace Spinworks.Tests.Saving;

/// <summary>records.jsonl stays one JSON object per line, whatever the last run left behind.</summary>
public sealed class RecordsFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private string Path => _dir.File("records.jsonl");

    [Theory]
    [InlineData("")]
    [InlineData("{\"t\":1,\"sink\":\"logger\"}\n")]
    [InlineData("{\"t\":1,\"sink\":\"logger\"}\n{\"t\":2,\"si")]
    [InlineData("{\"t\":1,\"sink\":\"logger\"}\r\n{\"t\":2,")]
    public void A_new_run_starts_its_records_on_a_line_of_their_own(string leftBehind)
    {
        File.WriteAllText(Path, leftBehind);
        using (var sink = new JsonlRecordSink(Path))
        {
            sink.Write(new Record(3, "logger", "event", "first", null, null));
            sink.Write(new Record(4, "logger", "event", "second", null, null));
        }

        var lines = File.ReadAllText(Path).Split('\n');
        Assert.Equal("", lines[^1]); // ends with a line end
        Assert.Equal(["first", "second"], lines[^3..^1].Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        Assert.StartsWith(leftBehind, File.ReadAllText(Path)); // what was there is kept as it was
    }
}
