/*
 * Creates one UIHandler, lets each build step fill in its fields and click handlers, and attaches
 * it to an object of its own at the end. It looks up parts of the HUD by path, so the economy and
 * experience widgets must be built before it. The same offer can be taken from a side button or
 * from a pop-up; both call the same handler method, with a flag telling which one was pressed. The
 * offer widgets start hidden, and the handler receives their objects so that it can show them.
 */
using System.Numerics;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>
/// The HUD controller and what it shows: the four offer pop-ups, the side buttons down the left edge (the extra
/// spinner's on the right), the advert buttons over the buy buttons, the wheel selection and the banner strip.
/// </summary>
public static class OffersHud
{
    private static readonly Color Speed = Color.FromHex("#1F6FA8");
    private static readonly Color Income = Color.FromHex("#A34E00");
    private static readonly Color Special = Color.FromHex("#8E44AD");
    private static readonly Color Extra = Color.FromHex("#B83A3A");

    // Between the experience bar (y 133) and the buy buttons; the left edge stays clear of the wheels and pipes.
    private static readonly Vector2 Left = Vector2.Zero;
    /// <summary>
    /// Anchors are the top corners with y growing downwards, so offsets from the right one need a
    /// negative x. A 92-wide button at -56 ends 56 - 46 = 10 units from the edge, the same margin
    /// as on the left.
    /// </summary>
    private static readonly Vector2 Right = Vector2.UnitX;

    /// <summary>Builds the widgets under <paramref name="hud"/> and puts the controller on its own object.</summary>
    public static UIHandler Build(Engine engine, Transform hud)
    {
        // A plain object for now: the steps below add to it, and their clicks are bound to this
        // very instance, so it must be the one attached at the end.
        var handler = new UIHandler
        {
            moneyText = Existing(engine, "Hud/MoneyPanel"),
            expPanel = Existing(engine, "Hud/ExpBarBack"),
            clickerBar = Existing(engine, "Hud/TapBarBack"),
            upgradeHolder = Existing(engine, "Hud/" + EconomyHud.UpgradeHolderName),
            mergesHolder = Existing(engine, "Hud/" + EconomyHud.MergesHolderName),
        };

        BuildBanner(engine, hud, handler);
        BuildAdvertButtons(engine, hud, handler);
        BuildSideButtons(engine, hud, handler);
        WheelSelectHud.Build(engine, hud, handler);
        // The pop-ups come last among the widgets, so their dim and panel draw above the buttons
        // made before them.
        BuildPopUps(engine, hud, handler);

        // Attached only after every step has run, so the controller enters the engine with its
        // references filled in.
        engine.CreateObject("UIHandler").AddComponent(handler);
        return handler;
    }

    /// <summary>
    /// Also finds objects that are switched off, as parts of the HUD may be at this point. A
    /// missing one stops the build with its path in the message, instead of leaving a null to fail
    /// later. The paths start at "Hud" whatever transform was passed to Build, so renaming that
    /// object or one of these children breaks the lookup.
    /// </summary>
    private static GameObject Existing(Engine engine, string path) =>
        engine.Find(path, includeInactive: true) ?? throw new InvalidOperationException($"the HUD has no {path}");

    // Both placeholders sit along the bottom edge under the buy buttons; the controller sets the height at start-up.
    private static void BuildBanner(Engine engine, Transform hud, UIHandler handler)
    {
        handler.drdbox = BannerBox(engine, "Drdbox", hud);
        handler.iosbox = BannerBox(engine, "Iosbox", hud);
    }

    private static Image BannerBox(Engine engine, string name, Transform hud)
    {
        var box = engine.CreateObject(name, hud).AddComponent(new Image { color = Color.FromHex("#0B0F18"), cornerRadius = 0 });
        // Anchored to both bottom corners with the pivot on the bottom edge. The width is
        // therefore the parent's plus a sizeDelta of 0, and a change of height grows the box
        // upwards.
        box.anchorMin = new Vector2(0, 1);
        box.anchorMax = new Vector2(1, 1);
        box.pivot = new Vector2(0.5f, 1);
        box.sizeDelta = new Vector2(0, AdBanner.BaselineHeight);
        return box;
    }

    // Over the spinner, ball and merge buy buttons, in the same row holder's space above the banner.
    private static void BuildAdvertButtons(Engine engine, Transform hud, UIHandler handler)
    {
        var row = EconomyHud.BottomRow(engine, "AdButtons", hud);
        var bottom = new Vector2(0.5f, 1);
        // Starts at the centre of the buy buttons, goes up half their height to the top edge, then
        // 20 more. An advert button is 34 high, so its lower edge clears the buy button by 20 - 17
        // = 3 units.
        float y = EconomyHud.BuyButtonY - EconomyHud.BuyButtonSize.Y / 2 - 20;
        // The three stand 106 apart and are 96 wide, which leaves gaps of 10.
        var spinner = OfferWidgets.AdvertButton(engine, "AdSpinnerButton", row, WidgetPlacement.At(bottom).By(-212, y));
        var ball = OfferWidgets.AdvertButton(engine, "AdBallButton", row, WidgetPlacement.At(bottom).By(-106, y));
        var merge = OfferWidgets.AdvertButton(engine, "AdMergeButton", row, WidgetPlacement.At(bottom).By(0, y));
        foreach (var free in (Button[])[spinner, ball, merge])
            BuyTooltips.Add(free.gameObject, "Watch a video: this purchase for free");
        spinner.onClick.Add(handler.TriggerSpinnerRewarded);
        ball.onClick.Add(handler.TriggerBallRewarded);
        merge.onClick.Add(handler.TriggerMergeRewarded);
        // The array has no names, so position is what tells the buttons apart: spinner, ball,
        // merge, from left to right.
        handler.adButtons = [spinner.gameObject, ball.gameObject, merge.gameObject];
    }

    // A side button asks for the advert with the button flag set.
    private static void BuildSideButtons(Engine engine, Transform hud, UIHandler handler)
    {
        // The left column steps by 100 with buttons 92 high, leaving 8 between them. These three
        // get countdown parts from RewardedSideButton; the two spinner buttons are plain side
        // buttons and only get a play mark.
        var speedUp = OfferWidgets.RewardedSideButton(engine, "SpeedUpButton", hud, WidgetPlacement.At(Left).By(56, 205), "⚡", "SPEED UP", Speed, isSpeedUp: true);
        var income = OfferWidgets.RewardedSideButton(engine, "IncomeButton", hud, WidgetPlacement.At(Left).By(56, 305), "$", "INCOME x2", Income, isSpeedUp: false);
        var special = OfferWidgets.RewardedSideButton(engine, "SpecialButton", hud, WidgetPlacement.At(Left).By(56, 405), "★", "SPECIAL", Special, isSpeedUp: false);
        var spinner = OfferWidgets.SideButton(engine, "SpinnerButton", hud, WidgetPlacement.At(Right).By(-56, 430), "+1", "SPINNER", Extra);
        var spinnerTwo = OfferWidgets.SideButton(engine, "SpinnerButtonTwo", hud, WidgetPlacement.At(Right).By(-56, 530), "+1", "SPINNER", Extra);
        Play(spinner);
        Play(spinnerTwo);
        // The offsets must agree with the tooltips below: 0 stands for the best merged level and
        // -1 for one level under it.
        LevelCaption(spinner, 0);
        LevelCaption(spinnerTwo, -1);

        BuyTooltips.Add(speedUp.gameObject, "Watch a video: every wheel turns faster for a while");
        BuyTooltips.Add(income.gameObject, "Watch a video: every ball pays double for a while");
        BuyTooltips.Add(special.gameObject, "Watch a video: a special spinner of your best level for 25 s");
        // Passed as a function, so the level is read when the tooltip asks for it and not once at
        // build time. A stored level of 5 gives 5 here and 4 on the second button; a stored 0 or 1
        // gives 1 on both, because Math.Max keeps the level from falling below 1.
        BuyTooltips.Add(spinner.gameObject, () => $"Watch a video: a free level-{Math.Max(1, Settings.GetInt(Keys.MaxMergeLevel))} spinner");
        BuyTooltips.Add(spinnerTwo.gameObject, () => $"Watch a video: a free level-{Math.Max(1, Settings.GetInt(Keys.MaxMergeLevel) - 1)} spinner");

        speedUp.onClick.Add(() => handler.ShowSpeedUpAd(true));
        income.onClick.Add(() => handler.ShowIncomeUPAd(true));
        special.onClick.Add(() =>
        {
            // The advert is asked for before the offer is closed, in the same order as on the
            // special pop-up. Speed-up and income do it the other way round, and only on their
            // pop-ups.
            handler.ShowSpecialAd(true);
            handler.CloseSpecialOffer(true);
        });
        spinner.onClick.Add(() => handler.ShowExtraSpinnerAd(true));
        spinnerTwo.onClick.Add(() => handler.ShowExtraSpinnerAdLessLevel(true));

        handler.speedUpButton = speedUp.gameObject;
        handler.incomeButton = income.gameObject;
        handler.specialButton = special.gameObject;
        handler.spinnerButton = spinner.gameObject;
        handler.spinnerButtonTwo = spinnerTwo.gameObject;

        // Looks through the direct children only. The icon badge may yield a null label, which the
        // ?. skips, and the play mark is a label too, so the name has to decide. First throws if
        // no child is called "Caption", so renaming it in SideButton would stop the build.
        static void LevelCaption(Button b, int offset) => b.gameObject.AddComponent(new SpinnerOfferCaption
        {
            caption = b.transform.Children.Select(c => c.gameObject.GetComponent<Label>()).First(l => l?.name == "Caption")!,
            levelOffset = offset,
        });

        void Play(Button b) => WidgetBuilder.Label(engine, "Play", b.transform, WidgetPlacement.At(1, 0).By(-14, 14).Sized(24, 24), "▶", 14, OfferWidgets.WatchInk, bold: true);
    }

    // A pop-up asks for the advert with the button flag clear. Speed-up and income first step aside to their side
    // button, so an advert that does not finish leaves the offer there; declining does the same.
    private static void BuildPopUps(Engine engine, Transform hud, UIHandler handler)
    {
        var (special, specialWatch, specialClose) = OfferWidgets.PopUp(engine, "SpecialPopUp", hud, "SPECIAL SPINNER", "★", Special,
            "A special spinner of your best level\njoins wheel 1 for 25 seconds");
        specialWatch.onClick.Add(() =>
        {
            handler.ShowSpecialAd(false);
            handler.CloseSpecialOffer(true);
        });
        // Declining makes the same call as both watch paths, so the offer is closed alike
        // whichever button is pressed.
        specialClose.onClick.Add(() => handler.CloseSpecialOffer(true));

        var (spinner, spinnerWatch, spinnerClose) = OfferWidgets.PopUp(engine, "SpinnerPopUp", hud, "NEW SPINNER", "+1", Extra,
            "Get a spinner of your best merged level\nfor free");
        // Unlike the other three pop-ups, this one only asks for the advert; no close call is made
        // from the click here.
        spinnerWatch.onClick.Add(() => handler.ShowExtraSpinnerAd(false));
        spinnerClose.onClick.Add(() => handler.CloseExtraSpinnerPop(false));

        var (speedUp, speedWatch, speedClose) = OfferWidgets.PopUp(engine, "SpeedUpPopUp", hud, "SPEED UP", "⚡", Speed,
            "Every wheel turns faster\nfor a while");
        speedWatch.onClick.Add(() =>
        {
            handler.CloseSpeedUp(false);
            handler.ShowSpeedUpAd(false);
        });
        speedClose.onClick.Add(() => handler.CloseSpeedUp(false));

        var (income, incomeWatch, incomeClose) = OfferWidgets.PopUp(engine, "IncomePopUp", hud, "INCOME x2", "$", Income,
            "Every ball pays double\nfor a while");
        incomeWatch.onClick.Add(() =>
        {
            handler.CloseIncomeUp(false);
            handler.ShowIncomeUPAd(false);
        });
        incomeClose.onClick.Add(() => handler.CloseIncomeUp(false));

        // Only the root objects are handed over. The watch and close buttons are already
        // connected, so the handler needs no more than something to show and hide.
        handler.specialPopUp = special;
        handler.spinnerPopUp = spinner;
        handler.speedUpPopUp = speedUp;
        handler.incomePopUp = income;
    }
}
