using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests;

/// <summary>
/// A game on a real settings file in its own folder. <see cref="Crash"/> takes the files exactly as they are on
/// disk at that moment (nothing flushed, nothing disposed first) and starts a new game on that copy, as a
/// restart after a killed process would.
/// </summary>
public sealed class DiskGame : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly bool _frozen;

    /// <summary>A game past its first run with the given saved values; a frozen game's clock stands still (no payouts, no merge ends).</summary>
    public DiskGame(IEnumerable<(string Key, int Value)> ints, bool frozen = false)
        : this(frozen, [new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1), .. ints.Select(i => KeyValuePair.Create(i.Key, i.Value))])
    {
    }

    private DiskGame(bool frozen, IReadOnlyList<KeyValuePair<string, int>> ints, string? image = null)
    {
        _frozen = frozen;
        if (image != null)
            foreach (var file in Directory.GetFiles(image)) File.Copy(file, _dir.File(Path.GetFileName(file)));
        Game = new GameFixture(new GameOptions
        {
            DataDir = _dir.Path,
            Seed = 5,
            SetInts = ints,
            SetFloats = frozen ? [KeyValuePair.Create(Keys.GameSpeed, 0f)] : [],
        });
        Game.Frames(2);
    }

    public GameFixture Game { get; }
    public ISettingsStore Store => Game.Store;
    public WheelManager Field => WheelManager.Instance!;
    public UIManager Economy => UIManager.Instance!;
    public long Money => CurrencyMath.ToLong(Economy.currency);
    public long Spent => CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => Store.GetInt(Keys.MaxSpend(g)))]);
    public string Dir => _dir.Path;

    /// <summary>The levels standing on wheel <paramref name="wheel"/>, in list order.</summary>
    public int[] Levels(int wheel) => [.. Field.rotator[wheel].spinners.Select(t => t.gameObject.GetComponent<SpinnerData>()!.level)];

    /// <summary>Ends this game the hard way and starts another on what had reached the disk.</summary>
    public DiskGame Crash()
    {
        using var image = new TempDirectory();
        foreach (var name in (string[])["settings.db", "settings.db-wal"])
            if (File.Exists(_dir.File(name))) File.Copy(_dir.File(name), image.File(name));
        Dispose();
        return new DiskGame(_frozen, [], image.Path);
    }

    public void Dispose()
    {
        Game.Dispose();
        _dir.Dispose();
    }
}
