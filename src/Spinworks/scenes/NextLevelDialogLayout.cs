using System.Numerics;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The next-level confirmation: an opaque panel over a dim, saying what the step resets and keeps.</summary>
public static class NextLevelDialogLayout
{
    private static readonly Color Dim = new(0, 0, 0, 0.6f);
    private static readonly Color Title = Color.FromHex("#1E6B3A");
    private static readonly Color Muted = Color.FromHex("#4A5468");
    private static readonly Color Reset = Color.FromHex("#A93226");

    /// <summary>Build it after the rest of the HUD, so it draws above it.</summary>
    public static NextLevelDialog Build(Engine engine, Transform hud, NextLevelButton nextLevel)
    {
        var root = HudBuilder.Image(engine, "NextLevelDialog", hud, Dim, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        root.Stretch();
        root.cornerRadius = 0;
        root.raycastTarget = true;
        root.gameObject.AddComponent<Modal>();

        var panel = HudBuilder.Image(engine, "Panel", root.transform, HudBuilder.Panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 470));
        panel.cornerRadius = 26;
        var p = panel.transform;
        var top = new Vector2(0.5f, 0);
        HudBuilder.Label(engine, "Title", p, "START STAGE 2?", 32, top, new Vector2(0, 46), new Vector2(400, 44), Title, bold: true);
        HudBuilder.Label(engine, "Better", p, "Dearer prices, and every ball pays more", 18, top, new Vector2(0, 86), new Vector2(400, 26), Muted);

        HudBuilder.Label(engine, "ResetsTitle", p, "RESETS", 18, top, new Vector2(0, 128), new Vector2(400, 26), Reset, bold: true);
        var money = HudBuilder.Label(engine, "Money", p, "", 26, top, new Vector2(0, 162), new Vector2(400, 34), HudBuilder.Ink, bold: true);
        // The green sign of the HUD is too light on this panel; the dark one reads.
        money.suffix = "$ of money, all of it";
        HudBuilder.Label(engine, "Resets", p, "every spinner, ball, wheel and purchase;\nskills, switches and experience level", 18, top,
            new Vector2(0, 210), new Vector2(400, 50), HudBuilder.Ink);

        HudBuilder.Label(engine, "KeepsTitle", p, "KEEPS", 18, top, new Vector2(0, 258), new Vector2(400, 26), Title, bold: true);
        HudBuilder.Label(engine, "Keeps", p, "your records, play time and settings", 18, top, new Vector2(0, 286), new Vector2(400, 26), HudBuilder.Ink);

        var confirm = engine.CreateObject("ConfirmButton", p).AddComponent(new Button { color = Color.FromHex("#1E7A44"), cornerRadius = 28 });
        confirm.Place(top, new Vector2(0, 352), new Vector2(300, 60));
        HudBuilder.Label(engine, "Caption", confirm.transform, "START STAGE 2", 24, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(290, 50), bold: true);
        var cancel = engine.CreateObject("CancelButton", p).AddComponent(new Button { color = Color.Clear, disabledColor = Color.Clear, cornerRadius = 18 });
        cancel.Place(top, new Vector2(0, 420), new Vector2(200, 40));
        HudBuilder.Label(engine, "Caption", cancel.transform, "Not yet", 20, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190, 36), Muted);

        var component = new NextLevelDialog { dialog = root.gameObject, moneyText = money, nextLevel = nextLevel };
        confirm.onClick.Add(component.Confirm);
        cancel.onClick.Add(component.Cancel);
        root.gameObject.AddComponent(component);
        nextLevel.nextLevelButton.onClick.Add(component.Open);
        root.gameObject.SetActive(false);
        return component;
    }
}
