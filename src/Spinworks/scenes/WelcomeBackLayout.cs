using System.Numerics;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>
/// The welcome-back card (a root of its own over the HUD, hidden until an absence pays), the line on the INCOME button
/// saying what the next upgrade gives, and the offline-earnings component wired to both.
/// </summary>
public static class WelcomeBackLayout
{
    public const int SortingOrder = 120;
    public const string CardName = "WelcomeBack";
    private static readonly Color Accent = Color.FromHex("#EB5757");

    public static OfflineEarnings Build(Engine engine, Button incomeButton)
    {
        var card = BuildCard(engine);
        var earnings = new OfflineEarnings { card = card, incomeGivesLabel = IncomeGivesLine(engine, incomeButton) };
        card.collectButton.onClick.Add(earnings.CollectOnce);
        card.doubleButton.onClick.Add(earnings.WatchForDouble);
        engine.CreateObject("OfflineEarnings").AddComponent(earnings);
        return earnings;
    }

    private static WelcomeBackCard BuildCard(Engine engine)
    {
        var root = engine.CreateObject(CardName);
        var dim = root.AddComponent(new Image { color = new Color(0, 0, 0, 0.6f), cornerRadius = 0, raycastTarget = true, sortingOrder = SortingOrder });
        dim.Stretch();
        root.AddComponent<Modal>();
        var t = root.transform;

        var panel = HudBuilder.Image(engine, "Panel", t, HudBuilder.Panel, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(420, 420));
        panel.cornerRadius = 26;
        var banner = HudBuilder.Image(engine, "TitleBack", panel.transform, Accent, new Vector2(0.5f, 0), new Vector2(0, 38), new Vector2(420, 76));
        banner.cornerRadius = 26;
        HudBuilder.Label(engine, "Title", banner.transform, "Welcome back", 32, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 60), bold: true);
        var p = panel.transform;
        var away = HudBuilder.Label(engine, "AwayText", p, "", 22, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(380, 34), HudBuilder.Ink);
        HudBuilder.Label(engine, "EarnedCaption", p, "Your spinners earned", 20, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(380, 30), HudBuilder.Ink);
        var amount = HudBuilder.Label(engine, "AmountText", p, "", 48, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(380, 60),
            Color.FromHex("#1E8E4E"), bold: true);
        amount.suffix = CurrencyStyle.PlainSign;
        var limit = HudBuilder.Label(engine, "LimitText", p, "", 15, new Vector2(0.5f, 0), new Vector2(0, 242), new Vector2(380, 24), new Color(0.45f, 0.48f, 0.55f));

        var collect = engine.CreateObject("CollectButton", p).AddComponent(new Button { color = Color.FromHex("#2D9CDB"), cornerRadius = 28 });
        collect.Place(new Vector2(0.5f, 0), new Vector2(0, 298), new Vector2(300, 56));
        HudBuilder.Label(engine, "Caption", collect.transform, "Collect", 24, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290, 48), bold: true);
        var twice = engine.CreateObject("DoubleButton", p).AddComponent(new Button { color = OfferWidgets.Watch, cornerRadius = 28 });
        twice.Place(new Vector2(0.5f, 0), new Vector2(0, 366), new Vector2(300, 56));
        HudBuilder.Label(engine, "Caption", twice.transform, "▶  ×2 with a video", 22, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290, 48), bold: true);

        var card = root.AddComponent(new WelcomeBackCard
        {
            awayText = away, amountText = amount, limitText = limit, collectButton = collect, doubleButton = twice,
        });
        root.SetActive(false);
        return card;
    }

    // The button's caption and price move apart to make room for a small line between them.
    private static Label IncomeGivesLine(Engine engine, Button button)
    {
        var size = button.sizeDelta;
        var t = button.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject.GetComponent<Label>();
            if (child?.name == "Caption") child.Place(new Vector2(0.5f, 0.17f), Vector2.Zero, new Vector2(size.X - 8, size.Y * 0.3f));
            if (child?.name == "Price") child.Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(size.X - 8, size.Y * 0.36f));
        }
        // 13 px, the smallest text the smallest window still draws readably.
        return HudBuilder.Label(engine, "Gives", t, "", 13, new Vector2(0.5f, 0.48f), Vector2.Zero, new Vector2(size.X - 4, size.Y * 0.36f), bold: true);
    }
}
