/*
 * Gives the balance tests quick runs that can be repeated. Small builds options with a fixed seed,
 * Run plays them into a named folder below one temporary root, and Read fetches a result file as
 * text. Dispose deletes the root with all runs in it, so a test must read its files before then.
 */
using Spinworks.Balance;
using Spinworks.Economy;
using Spinworks.Publisher;

namespace Spinworks.Tests.Balance;

/// <summary>Small balance runs into temporary folders, and a variant with every price doubled.</summary>
public sealed class BalanceRig : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("spinworks-balance-").FullName;

    /// <summary>
    /// The arguments go through the real parser; the minutes are set afterwards on the parsed
    /// options. One job and a fixed seed are the defaults that tests override using with.
    /// </summary>
    public static BalanceOptions Small(int players = 3, int minutes = 4) =>
        BalanceOptions.Parse(["--players", players.ToString(), "--seed", "5", "--jobs", "1", "--quiet"]) with { Minutes = minutes };

    public string Dir(string name) => Path.Combine(_root, name);

    /// <summary>Plays <paramref name="options"/> into the folder <paramref name="name"/> and returns that folder.</summary>
    public string Run(BalanceOptions options, string name)
    {
        string dir = Dir(name);
        // A run that does not return 0 fails the test here, before any file is read.
        Assert.Equal(0, BalanceApp.Run(options with { Out = dir }));
        return dir;
    }

    public static string Read(string dir, string file) => File.ReadAllText(Path.Combine(dir, file));

    public static Variant DoubledPrices()
    {
        // The table is parsed, multiplied and formatted back, since remote values are text.
        string Doubled(string table) => PriceTable.Format(PriceTable.ApplyMultiplier(PriceTable.Parse(table), 2f));
        return new Variant("dear", new Dictionary<string, string>
        {
            [RemoteKeys.SpinnerCostsString] = Doubled(DefaultPriceTables.Spinner),
            [RemoteKeys.BallCostsString] = Doubled(DefaultPriceTables.Ball),
            [RemoteKeys.MergeCostsString] = Doubled(DefaultPriceTables.Merge),
            [RemoteKeys.WheelCostsString] = Doubled(DefaultPriceTables.Wheel),
            [RemoteKeys.OfflineCostString] = Doubled(DefaultPriceTables.Offline),
            [RemoteKeys.NextLevelCost] = "0,0,0,3,000,000",
        });
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
