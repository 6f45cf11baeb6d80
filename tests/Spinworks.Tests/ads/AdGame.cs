using Spinworks.Ads;
using Spinworks.Platform;
using Spinworks.Scenes;
using Record = Spinworks.Platform.Record;

namespace Spinworks.Tests.Ads;

/// <summary>The real game with its advert controller, past the adverts' start-up, and a mark to read the records after.</summary>
internal sealed class AdGame : IDisposable
{
    private int _mark;

    public AdGame(string ads = "", params (string Key, int Value)[] ints)
    {
        Assert.True(AdSimulationSettings.TryParse(ads, out var settings, out string error), error);
        Game = new GameFixture(new GameOptions { Seed = 5, Ads = settings, SetInts = [.. ints.Select(i => KeyValuePair.Create(i.Key, i.Value))] });
        Game.Run(SimulatedMediation.InitSeconds + 0.2);
        Mark();
    }

    public GameFixture Game { get; }
    public GorvinAdManager Ads => GorvinAdManager.Instance!;
    public ISettingsStore Store => Game.Store;

    public void Mark() => _mark = Game.Records.Count;

    /// <summary>The records since the last mark, as "sink:name" (publisher events by their type, levels by kind).</summary>
    public List<string> Since() => Game.Records.Skip(_mark).Select(Describe).ToList();

    public IEnumerable<Record> RecordsSince() => Game.Records.Skip(_mark);

    /// <summary>Long enough for a rewarded video (5 s) or an interstitial (2 s) to answer by itself.</summary>
    public AdGame WatchToTheEnd()
    {
        Game.Run(5.5);
        return this;
    }

    private static string Describe(Record r) => r.Sink + ":" + (r.Name ?? r.Kind);

    public void Dispose() => Game.Dispose();
}
