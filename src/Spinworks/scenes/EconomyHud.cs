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
        var moneyPanel = HudBuilder.Image(engine, "MoneyPanel", hud, new Color(0, 0, 0, 0.35f), top, new Vector2(0, 44), new Vector2(260, 76));
        moneyPanel.cornerRadius = 30;
        var moneyText = HudBuilder.Label(engine, "MoneyText", moneyPanel.transform, "0", 34, new Vector2(0.5f, 0.5f), new Vector2(0, -9), new Vector2(240, 44), bold: true);
        moneyText.suffix = CurrencyStyle.Sign;
        var rateText = HudBuilder.Label(engine, "IncomeText", moneyPanel.transform, "", 16, new Vector2(0.5f, 0.5f), new Vector2(0, 24), new Vector2(240, 20), bold: true);
        rateText.suffix = CurrencyStyle.Sign + "/s";
        engine.CreateObject("IncomeMeter").AddComponent(new IncomeMeter { rateText = rateText });

        var tapBack = HudBuilder.Image(engine, "TapBarBack", hud, new Color(0, 0, 0, 0.45f), top, new Vector2(0, 98), new Vector2(300, 22));
        tapBack.cornerRadius = 11;
        var tapBar = engine.CreateObject("TapBar", tapBack.transform).AddComponent(new Image
        {
            color = Color.FromHex("#A85D00"), filled = true, fillAmount = 0f, cornerRadius = 11,
        });
        tapBar.Stretch(2, 2, 2, 2);
        HudBuilder.Label(engine, "TapHint", tapBack.transform, "TAP TO SPEED UP", 14, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 22), bold: true);

        var size = BuyButtonSize;
        float y = BuyButtonY;
        var bottom = new Vector2(0.5f, 1);
        var upgrades = BottomRow(engine, UpgradeHolderName, hud);
        var merges = BottomRow(engine, MergesHolderName, hud);
        var spinner = HudBuilder.PriceButton(engine, "AddSpinnerButton", upgrades, "SPINNER", Color.FromHex("#1F6FA8"), bottom, new Vector2(-212, y), size);
        var ball = HudBuilder.PriceButton(engine, "AddBallButton", upgrades, "BALL", Color.FromHex("#1E7A44"), bottom, new Vector2(-106, y), size);
        var merge = HudBuilder.PriceButton(engine, "MergeButton", merges, "MERGE", Color.FromHex("#7B3FB5"), bottom, new Vector2(0, y), size);
        var wheel = HudBuilder.PriceButton(engine, "AddWheelButton", upgrades, "WHEEL", Color.FromHex("#B3541E"), bottom, new Vector2(106, y), size);
        var offline = HudBuilder.PriceButton(engine, "OfflineIncomeButton", upgrades, "INCOME", Color.FromHex("#B83A3A"), bottom, new Vector2(212, y), size);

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
        var limit = HudBuilder.Label(engine, "Limit", button.transform, word, price.fontSize, price.anchorMin, price.anchoredPosition, price.sizeDelta, bold: true);
        limit.gameObject.SetActive(false);
        button.gameObject.AddComponent(new LimitCaption { price = price, limit = limit, isReached = isReached });
    }
}
