/*
 * Fills a small disk while the game or a record sink is writing, frees it again and checks that
 * what waited reaches the files. The first test plays a real game and relies on its own retries,
 * while the second drives the sink directly to reach the limit on waiting records. Both finish by
 * reading the records file back line by line, where a torn line would fail to parse as JSON.
 */
using System.Text.Json;
using Spinworks.Platform;
using Spinworks.Scenes;
using Record = Spinworks.Platform.Record;

namespace Spinworks.Tests.Saving;

/// <summary>A disk that fills during play costs nothing once it is freed: saves, records and the log wait, the game goes on.</summary>
public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void Play_goes_on_through_a_full_disk_and_everything_is_written_once_it_is_freed()
    {
        using var disk = new SmallDisk(1024 * 1024);
        string data = System.IO.Path.Combine(disk.Path, "data");
        int balls;
        using (var host = GameBoot.Start(new GameOptions { DataDir = data, Seed = 3 }, GameScenes.FirstLevel))
        {
            var engine = host.Engine;
            host.RunSeconds(2);
            var sink = (JsonlRecordSink)engine.Records;

            disk.Fill();
            // Buy until the records fill what room their file's last page had.
            for (int i = 0; i < 40 && (i < 8 || sink.Waiting == 0); i++)
            {
                // At least 8 rounds are played so that something gets bought, and 40 is the limit
                // if no record ever has to wait.
                new ScriptRunner(["key U", "click AddBallButton", "click AddSpinnerButton"]).BeforeFrame(host);
                host.RunSeconds(1);
            }

            Assert.Equal(SaveFailure.DiskFull, engine.Saves.Failure);
            Assert.True(sink.Waiting > 0, "no record waited for the disk");
            balls = engine.Store.GetInt(Keys.AddBallClickCount);
            Assert.True(balls > 0, "nothing was bought while the disk was full");

            disk.Free();
            // One second more than the retry interval leaves time for a save to be tried again.
            host.RunSeconds(SaveCadence.FailingRetrySeconds + 1);
            Assert.False(engine.Saves.IsFailing);
            Assert.Equal(0, sink.Waiting);
        }

        // Opening must have nothing to report, so a message about damage or repair fails the test.
        using var store = SqliteSettingsStore.Open(System.IO.Path.Combine(data, "settings.db"), line => Assert.Fail(line));
        Assert.Equal(balls, store.GetInt(Keys.AddBallClickCount));

        // Every line whole, in the order the records were made.
        var times = File.ReadAllLines(System.IO.Path.Combine(data, "records.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("t").GetDouble()).ToList();
        Assert.NotEmpty(times);
        Assert.Equal(times.Order(), times);
    }

    [SmallDiskFact]
    public void Records_wait_for_the_disk_up_to_a_bound_dropping_the_oldest_and_the_log_never_throws()
    {
        using var disk = new SmallDisk(2 * 1024 * 1024); // room for a bound's worth once freed
        // The log lies on the same disk, so its own writes meet the full disk as well.
        var log = new LogSink(System.IO.Path.Combine(disk.Path, "spinworks.log"), echoToConsole: false);
        var path = System.IO.Path.Combine(disk.Path, "records.jsonl");
        List<string> expected;
        using (var sink = new JsonlRecordSink(path, line => log.Write("warning", line)))
        {
            sink.Write(new Record(0, "logger", null, "before", null, null));
            disk.Fill();
            // The file's last page takes a few more; from the first that waits, a bound's worth and five more.
            int i = 0, firstWaiting = -1;
            while (firstWaiting < 0 || i < firstWaiting + JsonlRecordSink.MaxWaiting + 5)
            {
                // If r3 is the first to wait, the loop ends after MaxWaiting + 5 records from r3
                // on. The five oldest waiting, r3 to r7, are dropped, and the file must hold
                // "before", r0 to r2, then r8 onwards.
                sink.Write(new Record(1 + i, "logger", null, $"r{i}", null, null));
                if (firstWaiting < 0 && sink.Waiting > 0) firstWaiting = i;
                i++;
            }

            Assert.Equal(JsonlRecordSink.MaxWaiting, sink.Waiting);
            disk.Free();
            sink.WriteWaiting();
            Assert.Equal(0, sink.Waiting);
            expected = ["before", .. Enumerable.Range(0, firstWaiting).Select(n => $"r{n}"),
                .. Enumerable.Range(firstWaiting + 5, JsonlRecordSink.MaxWaiting).Select(n => $"r{n}")];
        }

        var names = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
        Assert.Equal(expected, names);
        Assert.Contains(log.Lines, l => l.Contains("5 of the oldest were dropped"));
        // Closed after the sink, which reports to it, and before the disk goes.
        log.Dispose();
    }
}
