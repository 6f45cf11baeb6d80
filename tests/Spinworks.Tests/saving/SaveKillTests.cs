using System.Globalization;
using Spinworks.Platform;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Saving;

/// <summary>A game killed at any moment keeps every purchase it made and all but the last second of its play time.</summary>
public sealed class SaveKillTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public async Task A_killed_game_never_loses_an_action_and_at_most_a_second_of_play()
    {
        var random = new Random(11);
        int[] killAfter = [.. Enumerable.Range(0, 5).Select(_ => random.Next(100, 2400))];
        // The rounds are games of their own, each in its folder: they play at once.
        await Task.WhenAll(killAfter.Select(Round));
    }

    // A fresh game: it keeps buying for its first minute, and is killed once it has printed killAfter frames.
    private async Task Round(int killAfter, int round)
    {
        string dataDir = Path.Combine(_dir.Path, $"round{round}");
        (int Balls, int Spinners, float Time) last = default;
        using var child = TestChild.Start(SaveKillChild.Command, dataDir);
        var errors = child.StandardError.ReadToEndAsync();
        for (int lines = 0; lines < killAfter; lines++)
        {
            if (await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)) is null)
                Assert.Fail($"the game ended early: {await errors}");
        }

        child.Kill(entireProcessTree: true);
        // Every complete line printed before the kill is a frame the game had finished.
        var rest = (await child.StandardOutput.ReadToEndAsync()).Split('\n');
        var seen = rest.Length >= 2 ? rest[^2] : null;
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        if (seen != null) last = Parse(seen);

        // Opening takes the store's lock: the killed game's went with it.
        var log = new List<string>();
        using var store = SqliteSettingsStore.Open(Path.Combine(dataDir, "settings.db"), log.Add);
        Assert.Empty(log);
        Assert.True(store.GetInt(Keys.AddBallClickCount) >= last.Balls, $"round {round}: balls {store.GetInt(Keys.AddBallClickCount)} < {last.Balls}");
        Assert.True(store.GetInt(Keys.AddSpinnerClickCount) >= last.Spinners, $"round {round}: spinners {store.GetInt(Keys.AddSpinnerClickCount)} < {last.Spinners}");
        Assert.InRange(store.GetFloat(Keys.TotalTime), last.Time - 1.02f, float.MaxValue);
        Assert.True(last.Balls + last.Spinners > 0, $"round {round}: the game never bought anything");
    }

    private static (int, int, float) Parse(string line)
    {
        var parts = line.Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
