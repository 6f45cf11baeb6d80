/*
 * Builds the welcome-back card widget by widget and joins it to an OfflineEarnings component.
 * Build makes the card first, because the component needs it and its two buttons, then has
 * IncomeGivesLine fit a new label into the existing income button. That button must already have
 * its size and its Caption and Price labels when Build is called. The texts that vary start empty
 * and are reached through the references held by WelcomeBackCard and OfflineEarnings.
 */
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
        // The component gets an object of its own, so hiding the card's root does not deactivate
        // it as well.
        engine.CreateObject("OfflineEarnings").AddComponent(earnings);
        return earnings;
    }

    private static WelcomeBackCard BuildCard(Engine engine)
    {
        var root = engine.CreateObject(CardName);
        // Square corners, because a rounded image stretched over the screen would leave the
        // corners undimmed.
        var dim = root.AddComponent(new Image { color = new Color(0, 0, 0, 0.6f), cornerRadius = 0, raycastTarget = true, sortingOrder = SortingOrder });
        dim.Stretch();
        root.AddComponent<Modal>();
        var t = root.transform;

        var panel = WidgetBuilder.Image(engine, "Panel", t, WidgetPlacement.Centre.By(0, -10).Sized(420, 420), HudBuilder.Panel);
        panel.cornerRadius = 26;
        // Offsets run down from the panel's top edge to a widget's centre: 38 is half of 76, so
        // the banner spans 0 to 76 and its rounded top meets the panel's.
        var banner = WidgetBuilder.Image(engine, "TitleBack", panel.transform, WidgetPlacement.At(0.5f, 0).By(0, 38).Sized(420, 76), Accent);
        banner.cornerRadius = 26;
        WidgetBuilder.Label(engine, "Title", banner.transform, WidgetPlacement.Centre.Sized(400, 60), "Welcome back", 32, bold: true);
        var p = panel.transform;
        // The rows are spaced by hand: this one spans 93 to 127, the amount 170 to 230, the limit
        // 230 to 254, and the buttons 270 to 326 and 338 to 394 of the panel's 420. A taller row
        // means moving those below it.
        var away = WidgetBuilder.Label(engine, "AwayText", p, WidgetPlacement.At(0.5f, 0).By(0, 110).Sized(380, 34), "", 22, HudBuilder.Ink);
        WidgetBuilder.Label(engine, "EarnedCaption", p, WidgetPlacement.At(0.5f, 0).By(0, 150).Sized(380, 30), "Your spinners earned", 20, HudBuilder.Ink);
        var amount = WidgetBuilder.Label(engine, "AmountText", p, WidgetPlacement.At(0.5f, 0).By(0, 200).Sized(380, 60), "", 48, Color.FromHex("#1E8E4E"), bold: true);
        amount.suffix = CurrencyStyle.PlainSign;
        var limit = WidgetBuilder.Label(engine, "LimitText", p, WidgetPlacement.At(0.5f, 0).By(0, 242).Sized(380, 24), "", 15, new Color(0.45f, 0.48f, 0.55f));

        var collect = engine.CreateObject("CollectButton", p).AddComponent(new Button { color = Color.FromHex("#2D9CDB"), cornerRadius = 28 });
        collect.Place(WidgetPlacement.At(0.5f, 0).By(0, 298).Sized(300, 56));
        WidgetBuilder.Label(engine, "Caption", collect.transform, WidgetPlacement.Centre.Sized(290, 48), "Collect", 24, bold: true);
        var twice = engine.CreateObject("DoubleButton", p).AddComponent(new Button { color = OfferWidgets.Watch, cornerRadius = 28 });
        twice.Place(WidgetPlacement.At(0.5f, 0).By(0, 366).Sized(300, 56));
        WidgetBuilder.Label(engine, "Caption", twice.transform, WidgetPlacement.Centre.Sized(290, 48), "▶  ×2 with a video", 22, bold: true);

        var card = root.AddComponent(new WelcomeBackCard
        {
            awayText = away, amountText = amount, limitText = limit, collectButton = collect, doubleButton = twice,
        });
        // Dim, panel and buttons all sit on or under this root, so one call hides them together.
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
            // A child without a Label gives null and matches neither name; a label with another
            // name stays where it was.
            var child = t.GetChild(i).gameObject.GetComponent<Label>();
            if (child?.name == "Caption") child.Place(WidgetPlacement.At(0.5f, 0.17f).Sized(size.X - 8, size.Y * 0.3f));
            if (child?.name == "Price") child.Place(WidgetPlacement.At(0.5f, 0.8f).Sized(size.X - 8, size.Y * 0.36f));
        }
        // 13 px, the smallest text the smallest window still draws readably.
        return WidgetBuilder.Label(engine, "Gives", t, WidgetPlacement.At(0.5f, 0.48f).Sized(size.X - 4, size.Y * 0.36f), "", 13, bold: true);
    }
}
