/*
 * Kills a child process that has written settings and checks what its database gives back.
 * SettingsCrashChild starts the child, waits for its ready line and kills it, and the test then
 * opens the same file in this process. One test uses a bare store; the other a whole game, whose
 * money, counters and spinners must all describe the same moment.
 */
using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;

namespace Spinworks.Tests.Platform;

public sealed class SqliteSettingsStoreCrashTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public async Task A_killed_process_keeps_exactly_the_last_committed_frame()
    {
        var path = _dir.File("settings.db");
        await SettingsCrashChild.RunAndKillAsync(SettingsCrashChild.Command, path);

        var log = new List<string>();
        using var store = SqliteSettingsStore.Open(path, log.Add);

        Assert.Empty(log);
        // After its commit the child set coins to 99, added a key and deleted "doomed"; none of
        // that may show here.
        Assert.Equal(
            new Dictionary<string, StoredSetting>
            {
                ["coins"] = new(SettingType.Int, 42),
                ["doomed"] = new(SettingType.Int, 7),
                ["volume"] = new(SettingType.Float, 0.1f),
            },
            store.Snapshot());
    }

    /// <summary>
    /// In the merge case the three level 1 spinners go, leaving 2, 2, 3, 3; the two bought add 1,
    /// 1, and the merged 2 comes last.
    /// </summary>
    [Theory]
    [InlineData("merge", Keys.MergeClickCount, 1, Keys.AddSpinnerClickCount, 2, new[] { 2, 2, 3, 3, 1, 1, 2 }, new int[0])]
    [InlineData("purchase", Keys.WheelNo, 1, Keys.AddSpinnerClickCount, 1, new[] { 1, 1, 1, 2, 2, 3, 3 }, new[] { 1, 1 })]
    public async Task A_game_killed_right_after_a_purchase_comes_back_with_money_counters_and_slots_agreeing(
        string scenario, string counter, int count, string otherCounter, int otherCount, int[] wheel0, int[] wheel1)
    {
        var ready = await SettingsCrashChild.RunAndKillAsync(SettingsCrashChild.GameCommand, _dir.Path, scenario);
        long moneyAtKill = long.Parse(ready.Split(' ')[1], CultureInfo.InvariantCulture);
        // Money is stored as six groups, one key each, which are put together again here.
        long started = CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => SettingsCrashChild.GameStart.Single(k => k.Key == Keys.Currency(g)).Value)]);

        // No starting ints are passed this time, so the field and the money have to come from the
        // file.
        using var game = new GameFixture(new GameOptions { DataDir = _dir.Path, Seed = 5, SetFloats = [new(Keys.GameSpeed, 0f)] });
        game.Frames(2);

        Assert.Equal(moneyAtKill, CurrencyMath.ToLong(UIManager.Instance!.currency));
        // What was recorded as spent must equal the money that is gone.
        Assert.Equal(started - moneyAtKill, CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => game.Store.GetInt(Keys.MaxSpend(g)))]));
        Assert.Equal(count, game.Store.GetInt(counter));
        Assert.Equal(otherCount, game.Store.GetInt(otherCounter));
        var field = WheelManager.Instance!;
        Assert.Equal(wheel0, Levels(field, 0));
        Assert.Equal(wheel1, Levels(field, 1));
        // Seven spinners fill slots 0 to 6, so no eighth may be stored.
        Assert.DoesNotContain(game.Store.Snapshot().Keys, k => k.EndsWith("slot7", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the levels from the live spinners, in order, and not from the stored keys.
    /// </summary>
    private static int[] Levels(WheelManager field, int wheel) =>
        [.. field.rotator[wheel].spinners.Select(t => t.gameObject.GetComponent<SpinnerData>()!.level)];
}
