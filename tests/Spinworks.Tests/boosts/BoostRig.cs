using Spinworks.Boosts;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tuning;
using Record = Spinworks.Platform.Record;

namespace Spinworks.Tests.Boosts;

/// <summary>
/// The game scene past its first run, with the adverts ready and time stopped unless a test lets it run, and the
/// skill-card screen at hand. It puts back the static switches the cards and adverts read.
/// </summary>
public sealed class BoostRig : IDisposable
{
    public BoostRig(IEnumerable<(string Key, int Value)>? ints = null, AdSimulationSettings? ads = null, bool adsOff = false,
        IReadOnlyDictionary<string, string>? remote = null, int seed = 5)
    {
        var stored = new List<KeyValuePair<string, int>> { new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1) };
        stored.AddRange((ints ?? []).Select(i => KeyValuePair.Create(i.Key, i.Value)));
        Game = new GameFixture(new GameOptions { Seed = seed, SetInts = stored, Ads = ads ?? AdSimulationSettings.Headless, RemoteValues = remote });
        // The advert facade is ready after its start-up second; then the field stands still.
        Game.Run(SimulatedMediation.InitSeconds + 0.1);
        Freeze();
        SpecialCanvasController.isAddRemoved = adsOff;
    }

    public GameFixture Game { get; }
    public Engine Engine => Game.Engine;
    public ISettingsStore Store => Engine.Store;
    public SelectiveHandler Cards => SelectiveHandler.Instance!;
    public bool ScreenShown => Cards.selectiveScreen.activeInHierarchy;

    public BoostRig Freeze()
    {
        Engine.Clock.TimeScale = 0f;
        return this;
    }

    public BoostRig Thaw()
    {
        Engine.Clock.TimeScale = 1f;
        return this;
    }

    /// <summary>Opens the screen as a level-up does.</summary>
    public BoostRig Open()
    {
        UIHandler.isSelectiveActive = true;
        Cards.SummonSelective();
        return this;
    }

    /// <summary>Opens the screen with the given card numbers (skill + 1) in place of a random deal.</summary>
    public BoostRig OpenWith(int left, int middle, int right)
    {
        Open();
        Cards.cardNos = [left, middle, right];
        for (int i = 0; i < 3; i++) Holder(i).ChangeType(Cards.cardNos[i] - 1);
        return this;
    }

    public CardHolderManager Holder(int position) => Cards.cards[position].GetComponent<CardHolderManager>()!;

    /// <summary>The face shown on a card, by skill index, or -1 for none.</summary>
    public int ShownFace(int position) => Array.FindIndex(Holder(position).rewardHolders, f => f.activeSelf);

    public float X(int position) => Cards.cards[position].transform.localPosition.X;

    /// <summary>Every stored value that differs from <paramref name="before"/>, as key → new value.</summary>
    /// <summary>The keys written since <paramref name="before"/>, leaving out the play time the HUD adds every frame.</summary>
    public Dictionary<string, double> ChangedSince(IReadOnlyDictionary<string, StoredSetting> before) =>
        Store.Snapshot().Where(kv => kv.Key != Keys.TotalTime && (!before.TryGetValue(kv.Key, out var old) || old != kv.Value))
            .ToDictionary(kv => kv.Key, kv => kv.Value.Value);

    // The shop's widgets, looked up once: countdown tests read them on every frame.
    private Button? _shopButton;
    private readonly Dictionary<string, GameObject> _shopParts = [];

    public Button ShopButton => _shopButton ??= Game.Widget<Button>("SpecialShopButton");

    public SpecialSpinnerHandler Shop => ShopButton.GetComponent<SpecialSpinnerHandler>()!;

    /// <summary>Whether the part of the shop button is on screen ("AdButton", "VideoButton", "TimeText", "CostText").</summary>
    public bool ShopShows(string part) => ShopPart(part).activeInHierarchy;

    public string ShopText(string part) => ShopPart(part).GetComponent<Label>()!.text;

    private GameObject ShopPart(string part)
    {
        if (!_shopParts.TryGetValue(part, out var go))
            _shopParts[part] = go = Engine.Find("SpecialShopButton/" + part, includeInactive: true) ?? throw new InvalidOperationException($"the shop has no {part}");
        return go;
    }

    public UIManager Economy => UIManager.Instance!;

    public IEnumerable<Record> Publisher(string name) => Game.RecordsOf("publisher").Where(r => r.Name == name);

    public void Dispose() => Game.Dispose();
}
