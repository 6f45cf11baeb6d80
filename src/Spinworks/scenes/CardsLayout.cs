using System.Numerics;
using Spinworks.Boosts;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>
/// The skill-card screen over the whole HUD: a dim backdrop that takes every press, the title, three cards in a row
/// and a close button. The row is the screen's own 1080-wide frame drawn at half size, so the cards' home x of
/// −400, 0 and 400 and the advert cards' ±210 are frame units (see <see cref="LocalXFollower"/>).
/// </summary>
public static class CardsLayout
{
    public const int ScreenSortingOrder = 100;
    private static readonly Vector2 CardSize = new(130, 250);
    private static readonly float[] HomeX = [-400, 0, 400];
    private static readonly Color Gold = Color.FromHex("#FFD76A");
    private static readonly Color Muted = Color.FromHex("#4A5468");

    private sealed record Face(string Name, string Title, string Effect, Color Icon, string Symbol, bool Bar);

    // In skill order: all wheels, one random wheel, green ball, purple ball, switch.
    private static readonly Face[] Faces =
    [
        new("AllWheel", "ALL WHEELS", "All wheels +10% income", Color.FromHex("#1F6FA8"), "+10%", false),
        new("RandomWheel", "LUCKY WHEEL", "One random wheel +30% income", Color.FromHex("#B3541E"), "?", false),
        new("GreenBall", "GREEN BALL", "+1 green ball (+20% income)", Color.FromHex("#27AE60"), "", false),
        new("PurpleBall", "PURPLE BALL", "+1 purple ball (double experience)", Color.FromHex("#9B51E0"), "", false),
        new("Switch", "SWITCH", "+1 switch (bonus on passing)", Color.FromHex("#F2C94C"), "", true),
    ];

    /// <summary>Builds the hidden screen and returns its controller, wired to it (to be put on its own object).</summary>
    public static SelectiveHandler Build(Engine engine)
    {
        var screen = engine.CreateObject("SelectiveScreen");
        var backdrop = screen.AddComponent(new Image { color = new Color(0.02f, 0.03f, 0.06f, 0.78f), cornerRadius = 0, raycastTarget = true, sortingOrder = ScreenSortingOrder });
        backdrop.Stretch();
        screen.AddComponent<Animator>();
        screen.AddComponent<Modal>();

        WidgetBuilder.Label(engine, "Title", screen.transform, WidgetPlacement.Centre.By(0, -230).Sized(480, 60), "LEVEL UP!", 46, Gold, bold: true);
        WidgetBuilder.Label(engine, "Subtitle", screen.transform, WidgetPlacement.Centre.By(0, -182).Sized(480, 36), "Choose a skill", 26, bold: true);

        var row = WidgetBuilder.Image(engine, "CardRow", screen.transform, WidgetPlacement.Centre.By(0, 0).Sized(Widget.LayoutWidth, CardSize.Y), Color.Clear);
        var handler = new SelectiveHandler { selectiveScreen = screen };
        var cards = new GameObject[HomeX.Length];
        for (int i = 0; i < cards.Length; i++) cards[i] = Card(engine, row.transform, i, handler);
        handler.cards = cards;

        var close = engine.CreateObject("CloseButton", screen.transform).AddComponent(new Button { color = Color.FromHex("#4F5B73") });
        close.Place(WidgetPlacement.Centre.By(0, 190).Sized(180, 54));
        WidgetBuilder.Label(engine, "Caption", close.transform, WidgetPlacement.Centre.Sized(170, 46), "CLOSE", 22, bold: true);
        close.onClick.Add(handler.CloseTheSelective);
        screen.SetActive(false);
        screen.AddComponent(new SoundOnShow { cue = SoundCue.LevelUp });
        return handler;
    }

    private static GameObject Card(Engine engine, Transform row, int position, SelectiveHandler handler)
    {
        var card = WidgetBuilder.Image(engine, "Card" + position, row, WidgetPlacement.Centre.Sized(CardSize), HudBuilder.Panel);
        card.cornerRadius = 16;
        card.transform.localPosition = new Vector3(HomeX[position], 0, 0);
        card.gameObject.AddComponent<LocalXFollower>();
        var t = card.transform;

        var faces = Faces.Select(face => FaceOf(engine, t, face)).ToArray();
        var claim = TakeButton(engine, t, "ClaimButton", "TAKE FREE", Color.FromHex("#1E7A44"), 18);
        claim.onClick.Add(() => handler.ActivateTheSkill(position));
        var claimAd = TakeButton(engine, t, "ClaimAdButton", "TAKE WITH VIDEO", Color.FromHex("#B83A3A"), 14);
        claimAd.onClick.Add(() => handler.ActivateTheSkillRewarded(position));

        card.gameObject.AddComponent(new CardHolderManager { rewardHolders = faces, claimButton = claim.gameObject, claimAdButton = claimAd.gameObject });
        return card.gameObject;
    }

    // An icon, the skill's name and what it does, each placed by its centre in the card's pixels from the top left.
    private static GameObject FaceOf(Engine engine, Transform card, Face face)
    {
        var root = engine.CreateObject(face.Name, card).AddComponent(new Image { color = Color.Clear });
        root.Stretch();
        var at = root.transform;
        var iconSize = face.Bar ? new Vector2(70, 26) : new Vector2(64, 64);
        var icon = WidgetBuilder.Image(engine, "Icon", at, WidgetPlacement.At(0, 0).By(65, 60).Sized(iconSize), face.Icon);
        icon.cornerRadius = iconSize.Y / 2;
        if (face.Bar)
        {
            // A switch is a bar with a knob at one end.
            var knob = WidgetBuilder.Image(engine, "Knob", icon.transform, WidgetPlacement.At(1, 0.5f).By(-13, 0).Sized(20, 20), HudBuilder.Ink);
            knob.cornerRadius = 10;
        }
        if (face.Symbol.Length > 0)
            WidgetBuilder.Label(engine, "Symbol", icon.transform, WidgetPlacement.Centre.Sized(iconSize), face.Symbol, 20, bold: true);
        WidgetBuilder.Label(engine, "Name", at, WidgetPlacement.At(0, 0).By(65, 114).Sized(124, 24), face.Title, 16, HudBuilder.Ink, bold: true);
        WidgetBuilder.Label(engine, "Effect", at, WidgetPlacement.At(0, 0).By(65, 158).Sized(118, 58), face.Effect, 14, Muted);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static Button TakeButton(Engine engine, Transform card, string name, string caption, Color color, float fontSize)
    {
        var button = engine.CreateObject(name, card).AddComponent(new Button { color = color, cornerRadius = 12 });
        button.Place(WidgetPlacement.At(0, 0).By(65, 220).Sized(116, 44));
        WidgetBuilder.Label(engine, "Caption", button.transform, WidgetPlacement.Centre.Sized(110, 40), caption, fontSize, bold: true);
        return button;
    }
}
