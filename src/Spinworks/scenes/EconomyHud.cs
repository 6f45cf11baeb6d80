using System.Numerics;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Scenes;

/// <summary>The money at the top, the tap bar under it, and the five buy buttons along the bottom, above the banner.</summary>
public static class EconomyHud
{
    public const string UpgradeHolderName = "UpgradeHolder";
    public const string MergesHolderName = "MergesHolder";
    public static readonly Vector2 BuyButtonSize = new(100, 88);

    // Wheels 0 to 3: with the fourth bought, the wheel button has nothing left to sell.
    private const int LastWheelIndex = 3;

    /// <summary>Centre of the buy buttons above the bottom of their row.</summary>
    public const float BuyButtonY = -62;

    /// <summary>The whole screen but the banner strip at the bottom, so what sits on its bottom edge stays above the banner.</summary>
    public static Transform BottomRow(Engine engine, string name, Transform hud)
    {
        var row = engine.CreateObject(name, hud).AddComponent(new Image { color = Color.Clear });
        row.Stretch(bottom: AdBanner.Height);
        return row.transform;
    }

    /// <summary>Lays out the economy's widgets and returns the manager wired to them (to be put on its object).</summary>
    public static UIManager Build(Engine engine, Transform hud)
    {
        var top = Vector2.UnitX * 0.5f;
        // The money, and under it what comes in per second.
        var moneyPanel = WidgetBuilder.Image(engine, "MoneyPanel", hud, WidgetPlacement.At(top).By(0, 44).Sized(260, 76), new Color(0, 0, 0, 0.35f));
        moneyPanel.cornerRadius = 30;
        var moneyText = WidgetBuilder.Label(engine, "MoneyText", moneyPanel.transform, WidgetPlacement.Centre.By(0, -9).Sized(240, 44), "0", 34, bold: true);
        moneyText.suffix = CurrencyStyle.Sign;
        var rateText = WidgetBuilder.Label(engine, "IncomeText", moneyPanel.transform, WidgetPlacement.Centre.By(0, 24).Sized(240, 20), "", 16, bold: true);
        rateText.suffix = CurrencyStyle.Sign + "/s";
        engine.CreateObject("IncomeMeter").AddComponent(new IncomeMeter { rateText = rateText });

        var tapBack = WidgetBuilder.Image(engine, "TapBarBack", hud, WidgetPlacement.At(top).By(0, 98).Sized(300, 22), new Color(0, 0, 0, 0.45f));
        tapBack.cornerRadius = 11;
        var tapBar = engine.CreateObject("TapBar", tapBack.transform).AddComponent(new Image
        {
            color = Color.FromHex("#A85D00"), filled = true, fillAmount = 0f, cornerRadius = 11,
        });
        tapBar.Stretch(2, 2, 2, 2);
        WidgetBuilder.Label(engine, "TapHint", tapBack.transform, WidgetPlacement.Centre.Sized(300, 22), "TAP TO SPEED UP", 14, bold: true);

        var size = BuyButtonSize;
        float y = BuyButtonY;
        var bottom = new Vector2(0.5f, 1);
        var upgrades = BottomRow(engine, UpgradeHolderName, hud);
        var merges = BottomRow(engine, MergesHolderName, hud);
        var spinner = HudBuilder.PriceButton(engine, "AddSpinnerButton", upgrades, WidgetPlacement.At(bottom).By(-212, y).Sized(size), "SPINNER", Color.FromHex("#1F6FA8"));
        var ball = HudBuilder.PriceButton(engine, "AddBallButton", upgrades, WidgetPlacement.At(bottom).By(-106, y).Sized(size), "BALL", Color.FromHex("#1E7A44"));
        var merge = HudBuilder.PriceButton(engine, "MergeButton", merges, WidgetPlacement.At(bottom).By(0, y).Sized(size), "MERGE", Color.FromHex("#7B3FB5"));
        var wheel = HudBuilder.PriceButton(engine, "AddWheelButton", upgrades, WidgetPlacement.At(bottom).By(106, y).Sized(size), "WHEEL", Color.FromHex("#B3541E"));
        var offline = HudBuilder.PriceButton(engine, "OfflineIncomeButton", upgrades, WidgetPlacement.At(bottom).By(212, y).Sized(size), "INCOME", Color.FromHex("#B83A3A"));

        Limit(engine, spinner, "FULL", () => WheelManager.Instance is { } field && !field.canSpinnerPurchased());
        Limit(engine, wheel, "MAX", () => Settings.GetInt(Keys.WheelNo) >= LastWheelIndex);

        return new UIManager
        {
            addSpinner = spinner.gameObject,
            addBall = ball.gameObject,
            mergeSpinner = merge.gameObject,
            addWheel = wheel.gameObject,
            offlineIncome = offline.gameObject,
            moneyText = moneyText,
            fillImage = tapBar,
        };
    }

    // A word over the price, in the price's place, while the button can never be pressed.
    private static void Limit(Engine engine, Button button, string word, Func<bool> isReached)
    {
        var price = button.transform.Children.Select(c => c.gameObject.GetComponent<Label>()).First(l => l?.name == "Price")!;
        var limit = WidgetBuilder.Label(engine, "Limit", button.transform, WidgetPlacement.At(price.anchorMin).By(price.anchoredPosition).Sized(price.sizeDelta), word, price.fontSize, bold: true);
        limit.gameObject.SetActive(false);
        button.gameObject.AddComponent(new LimitCaption { price = price, limit = limit, isReached = isReached });
    }
}
