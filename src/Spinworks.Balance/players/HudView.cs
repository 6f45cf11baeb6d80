using Spinworks.Platform;

namespace Spinworks.Balance;

/// <summary>
/// The widgets a player looks at, found by name once per scene: the money, the buy buttons and their prices, the
/// offers, the skill cards and the adverts over the game. It only reads what the screen shows.
/// </summary>
public sealed class HudView(Engine engine)
{
    public static readonly string[] BuyButtons =
        ["AddSpinnerButton", "AddBallButton", "MergeButton", "AddWheelButton", "OfflineIncomeButton"];

    /// <summary>Offers that open over the field, each with its watch and close buttons.</summary>
    public static readonly (string Name, OfferKind Kind)[] PopUps =
        [("SpecialPopUp", OfferKind.Special), ("SpinnerPopUp", OfferKind.Spinner), ("SpeedUpPopUp", OfferKind.Speed), ("IncomePopUp", OfferKind.Income)];

    /// <summary>Offers that wait at the side of the screen or over the buy buttons until pressed.</summary>
    public static readonly (string Name, OfferKind Kind)[] StandingOffers =
    [
        ("SpeedUpButton", OfferKind.Speed), ("IncomeButton", OfferKind.Income), ("SpecialButton", OfferKind.Special),
        ("SpecialShopButton/AdButton", OfferKind.Special), ("SpinnerButton", OfferKind.Spinner), ("SpinnerButtonTwo", OfferKind.Spinner),
        ("AdSpinnerButton", OfferKind.Upgrade), ("AdBallButton", OfferKind.Upgrade), ("AdMergeButton", OfferKind.Upgrade),
    ];

    /// <summary>The dialog the next-level button opens, saying what the step resets.</summary>
    public const string NextLevelDialog = "NextLevelDialog";

    public const int CardCount = 3;
    public static readonly string[] CardFaces = ["AllWheel", "RandomWheel", "GreenBall", "PurpleBall", "Switch"];

    private const string InterstitialName = "AdInterstitial";
    private const string RewardedVideoName = "AdRewardedVideo";

    private readonly Dictionary<string, GameObject> _objects = [];
    private int _scene = -1;
    private GameObject? _anchor;

    public Engine Engine => engine;

    /// <summary>Finds the widgets again after a scene load; true when the screen is new.</summary>
    public bool Refresh()
    {
        if (_scene == engine.Scenes.ActiveSceneIndex && _anchor is { IsDestroyed: false }) return false;
        _scene = engine.Scenes.ActiveSceneIndex;
        _objects.Clear();
        var all = engine.AllObjects(includeInactive: true).Select(g => (Path: g.Path, Object: g)).ToList();
        foreach (string name in Wanted())
        {
            var found = all.FirstOrDefault(p => p.Path == name || p.Path.EndsWith("/" + name, StringComparison.Ordinal)).Object;
            if (found != null) _objects[name] = found;
        }
        _anchor = _objects.GetValueOrDefault("MoneyText");
        return true;
    }

    private static IEnumerable<string> Wanted()
    {
        yield return "MoneyText";
        yield return "NextLevelButton";
        yield return NextLevelDialog;
        yield return NextLevelDialog + "/Panel/ConfirmButton";
        yield return NextLevelDialog + "/Panel/CancelButton";
        yield return "SelectiveScreen";
        yield return "SelectiveScreen/CloseButton";
        foreach (string b in BuyButtons) yield return b;
        for (int w = 0; w < 4; w++) yield return "WheelSelect" + w;
        foreach (var (p, _) in PopUps)
        {
            yield return p;
            yield return p + "/Panel/WatchButton";
            yield return p + "/Panel/CloseButton";
        }
        foreach (var (s, _) in StandingOffers) yield return s;
        for (int i = 0; i < CardCount; i++)
        {
            yield return Card(i) + "/ClaimButton";
            yield return Card(i) + "/ClaimAdButton";
            foreach (string face in CardFaces) yield return Card(i) + "/" + face;
        }
    }

    public static string Card(int i) => "SelectiveScreen/CardRow/Card" + i;

    /// <summary>The game scene is up (the splash has no money).</summary>
    public bool InGame => _anchor is { IsDestroyed: false };

    public bool Shows(string name) => _objects.TryGetValue(name, out var go) && !go.IsDestroyed && go.activeInHierarchy;

    /// <summary>A visible button that takes a press.</summary>
    public Button? Pressable(string name) =>
        Shows(name) && _objects[name].GetComponent<Button>() is { interactable: true } b ? b : null;

    public string Text(string name) => Shows(name) && _objects[name].GetComponent<Label>() is { } l ? l.text : "";

    public double Money => MoneyReading.Parse(Text("MoneyText"));

    /// <summary>The amount on a button's "Price" label.</summary>
    public double Price(string button)
    {
        if (!_objects.TryGetValue(button, out var go) || go.IsDestroyed) return double.NaN;
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.name == "Price" && children[i].gameObject.GetComponent<Label>() is { } l)
                return MoneyReading.Parse(l.text);
        return double.NaN;
    }

    /// <summary>The face shown on skill card <paramref name="i"/>, or -1.</summary>
    public int CardFace(int i)
    {
        for (int f = 0; f < CardFaces.Length; f++)
            if (Shows(Card(i) + "/" + CardFaces[f])) return f;
        return -1;
    }

    /// <summary>The effect text of the face on card <paramref name="i"/>.</summary>
    public string CardEffect(int i)
    {
        int f = CardFace(i);
        if (f < 0) return "";
        var face = _objects[Card(i) + "/" + CardFaces[f]];
        return face.GetComponentsInChildren<Label>().FirstOrDefault(l => l.name == "Effect")?.text ?? "";
    }

    /// <summary>The advert covering the game, if any: its root object.</summary>
    public GameObject? Interstitial => Root(InterstitialName);

    public GameObject? RewardedVideo => Root(RewardedVideoName);

    private GameObject? Root(string name)
    {
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].name == name && !roots[i].IsDestroyed && roots[i].activeSelf) return roots[i];
        return null;
    }

    /// <summary>The close control of an advert, once it shows.</summary>
    public static Button? CloseOf(GameObject advert)
    {
        var children = advert.transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject is { name: "CloseButton", activeSelf: true } c && c.GetComponent<Button>() is { interactable: true } b)
                return b;
        return null;
    }

    /// <summary>A rewarded video says so once its reward is earned.</summary>
    public static bool RewardEarned(GameObject video) =>
        video.GetComponentsInChildren<Label>().Any(l => l.name == "Status" && l.text.StartsWith("Reward earned", StringComparison.Ordinal));
}
