using System.Numerics;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The money at the top, the tap bar under it, and the five buy buttons along the bottom.</summary>
public static class EconomyHud
{
    /// <summary>Lays out the economy's widgets and returns the manager wired to them (to be put on its object).</summary>
    public static UIManager Build(Engine engine, Transform hud)
    {
        var top = Vector2.UnitX * 0.5f;
        var moneyPanel = HudBuilder.Image(engine, "MoneyPanel", hud, new Color(0, 0, 0, 0.35f), top, new Vector2(0, 44), new Vector2(260, 60));
        moneyPanel.cornerRadius = 30;
        HudBuilder.Label(engine, "MoneyIcon", moneyPanel.transform, "<color=#68FF00>$</color>", 34, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(40, 50), bold: true);
        var moneyText = HudBuilder.Label(engine, "MoneyText", moneyPanel.transform, "0", 34, new Vector2(0.5f, 0.5f), new Vector2(16, 0), new Vector2(190, 50), bold: true);

        var tapBack = HudBuilder.Image(engine, "TapBarBack", hud, new Color(0, 0, 0, 0.45f), top, new Vector2(0, 98), new Vector2(300, 22));
        tapBack.cornerRadius = 11;
        var tapBar = engine.CreateObject("TapBar", tapBack.transform).AddComponent(new Image
        {
            color = Color.FromHex("#FFB830"), filled = true, fillAmount = 0f, cornerRadius = 11,
        });
        tapBar.Stretch(2, 2, 2, 2);
        HudBuilder.Label(engine, "TapHint", tapBack.transform, "TAP TO SPEED UP", 14, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 22), bold: true);

        var size = new Vector2(100, 88);
        float y = -62;
        var bottom = new Vector2(0.5f, 1);
        var spinner = HudBuilder.PriceButton(engine, "AddSpinnerButton", hud, "SPINNER", Color.FromHex("#2D9CDB"), bottom, new Vector2(-212, y), size);
        var ball = HudBuilder.PriceButton(engine, "AddBallButton", hud, "BALL", Color.FromHex("#27AE60"), bottom, new Vector2(-106, y), size);
        var merge = HudBuilder.PriceButton(engine, "MergeButton", hud, "MERGE", Color.FromHex("#9B51E0"), bottom, new Vector2(0, y), size);
        var wheel = HudBuilder.PriceButton(engine, "AddWheelButton", hud, "WHEEL", Color.FromHex("#F2994A"), bottom, new Vector2(106, y), size);
        var offline = HudBuilder.PriceButton(engine, "OfflineIncomeButton", hud, "INCOME", Color.FromHex("#EB5757"), bottom, new Vector2(212, y), size);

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
}
