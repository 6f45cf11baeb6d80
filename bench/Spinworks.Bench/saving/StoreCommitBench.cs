using BenchmarkDotNet.Attributes;
using Spinworks.Platform;

namespace Spinworks.Bench.Saving;

/// <summary>
/// The commit a second of passive play on the late field makes (the clock, money, its records, experience and the
/// offline rate: ten keys) into the real SQLite store, which already holds the field's saved game.
/// </summary>
public class StoreCommitBench
{
    private static readonly string[] PassiveChanges =
    [
        Keys.TotalTime, Keys.MaxCurrency(5), Keys.Currency(5), Keys.MaxCurrency(4), Keys.Currency(4), Keys.PlayerExp,
        Keys.MaxCurrency(3), Keys.Currency(3), Keys.OfflineIncomeRate, Keys.OfflineRateSeconds,
    ];

    private string _dir = null!;
    private SqliteSettingsStore _store = null!;
    private int _second;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("spinworks-bench-").FullName;
        _store = SqliteSettingsStore.Open(Path.Combine(_dir, "settings.db"), _ => { });
        foreach (var (key, value) in Playfield.LateField.Options().SetInts) _store.SetInt(key, value);
        _store.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public void PassiveSecond()
    {
        _second++;
        foreach (var key in PassiveChanges) _store.SetInt(key, _second);
        _store.Commit();
    }
}
