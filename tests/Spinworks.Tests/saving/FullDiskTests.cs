using System.Text.Json;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Saving;

/// <summary>A disk that fills during play costs nothing once it is freed: saves, records and the log wait, the game goes on.</summary>
[Collection("engine")]
public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void Play_goes_on_through_a_full_disk_and_everything_is_written_once_it_is_freed()
    {
        using var disk = new SmallDisk(1024 * 1024);
        string data = System.IO.Path.Combine(disk.Path, "data");
        int balls;
        using (var host = GameBoot.Start(new GameOptions { DataDir = data, Seed = 3 }, SceneCatalog.FirstLevel))
        {
            var engine = host.Engine;
            host.RunSeconds(2);
            var sink = (JsonlRecordSink)engine.Records;

            disk.Fill();
            // Buy until the records fill what room their file's last page had.
            for (int i = 0; i < 40 && (i < 8 || sink.Waiting == 0); i++)
            {
                new ScriptRunner(["key U", "click AddBallButton", "click AddSpinnerButton"]).BeforeFrame(host);
                host.RunSeconds(1);
            }

            Assert.True(engine.Saves.IsFailing && engine.Saves.IsDiskFull, "saves did not notice the full disk");
            Assert.True(sink.Waiting > 0, "no record waited for the disk");
            balls = engine.Store.GetInt(Keys.AddBallClickCount);
            Assert.True(balls > 0, "nothing was bought while the disk was full");

            disk.Free();
            host.RunSeconds(SaveCadence.FailingRetrySeconds + 1);
            Assert.False(engine.Saves.IsFailing);
            Assert.Equal(0, sink.Waiting);
        }

        using var store = SqliteSettingsStore.Open(System.IO.Path.Combine(data, "settings.db"), line => Assert.Fail(line));
        Assert.Equal(balls, store.GetInt(Keys.AddBallClickCount));

        // Every line whole, in the order the records were made.
        var times = File.ReadAllLines(System.IO.Path.Combine(data, "records.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("t").GetDouble()).ToList();
        Assert.NotEmpty(times);
        Assert.Equal(times.Order(), times);
    }
}
