using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Economy;

/// <summary>
/// A game past its first run on a clock the test moves. <see cref="LeftAt"/> saves what a run that ended at a given
/// time leaves behind (its last and latest times seen, its income average), so a start is a return after an absence.
/// Frozen games earn nothing by themselves, so every coin is the test's.
/// </summary>
public sealed class OfflineGame : IDisposable
{
    public OfflineGame(ManualWallClock? clock = null, IEnumerable<(string Key, int Value)>? ints = null,
        IEnumerable<(string Key, float Value)>? floats = null, bool frozen = true, string? dataDir = null, bool firstRun = false)
    {
        Clock = clock ?? new ManualWallClock();
        var stored = firstRun ? [] : new List<KeyValuePair<string, int>> { new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1), new(Keys.Slot(0, 0), 1) };
        stored.AddRange((ints ?? []).Select(i => KeyValuePair.Create(i.Key, i.Value)));
        var storedFloats = (floats ?? []).Select(f => KeyValuePair.Create(f.Key, f.Value)).ToList();
        if (frozen) storedFloats.Add(new(Keys.GameSpeed, 0f));
        Game = new GameFixture(new GameOptions { Seed = 5, SetInts = stored, SetFloats = storedFloats, WallClock = Clock, DataDir = dataDir });
        if (frozen) Engine.Clock.TimeScale = 0f;
        Game.Frames(2);
    }

    /// <summary>The saved state of a run last seen at <paramref name="lastSeen"/> (latest <paramref name="latest"/>), earning <paramref name="rate"/> a second.</summary>
    public static (List<(string, int)> Ints, List<(string, float)> Floats) LeftAt(long lastSeen, long? latest = null, float rate = 100f, int upgrades = 0)
    {
        List<(string, int)> ints = [.. Time(Keys.LastSeenTime, lastSeen), .. Time(Keys.LatestSeenTime, latest ?? lastSeen), (Keys.IncomeClickCount, upgrades)];
        return (ints, [(Keys.OfflineIncomeRate, rate), (Keys.OfflineRateSeconds, 300f)]);
    }

    public static OfflineGame ReturnAfter(long awaySeconds, float rate = 100f, int upgrades = 0, long? latestAhead = null)
    {
        var clock = new ManualWallClock();
        long lastSeen = clock.UnixSeconds - awaySeconds;
        var (ints, floats) = LeftAt(lastSeen, latestAhead is { } ahead ? clock.UnixSeconds + ahead : null, rate, upgrades);
        return new OfflineGame(clock, ints, floats);
    }

    public static IEnumerable<(string, int)> Time(string time, long value) =>
        [(Keys.HighHalf(time), (int)(value >> 32)), (Keys.LowHalf(time), unchecked((int)value))];

    public ManualWallClock Clock { get; }
    public GameFixture Game { get; }
    public Engine Engine => Game.Engine;
    public ISettingsStore Store => Engine.Store;
    public OfflineEarnings Earnings => OfflineEarnings.Instance!;
    public WelcomeBackCard Card => Engine.Find(WelcomeBackLayout.CardName, includeInactive: true)!.GetComponent<WelcomeBackCard>()!;
    public long Money => CurrencyMath.ToLong(UIManager.Instance!.currency);
    public long? Stored(string time) => StoredLong.Read(Store, time);

    public void Dispose() => Game.Dispose();
}
