using System.Numerics;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>The player level badge and experience bar under the money, and the next-level button at the top right.</summary>
public static class ExperienceHud
{
    public static (EXPManager Experience, NextLevelButton NextLevel) Build(Engine engine, Transform hud)
    {
        var top = new Vector2(0, 0);
        var badge = HudBuilder.Image(engine, "LevelBadge", hud, Color.FromHex("#FFB830"), top, new Vector2(42, 44), new Vector2(58, 58));
        badge.cornerRadius = 29;
        var levelText = HudBuilder.Label(engine, "LevelText", badge.transform, "1", 28, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58, 58), HudBuilder.Ink, bold: true);
        // Under the next-level button, clear of the publisher's gear under the badge.
        var stage = HudBuilder.Label(engine, "StageText", hud, "", 14, new Vector2(1, 0), new Vector2(-66, 88), new Vector2(100, 20), bold: true);
        stage.gameObject.AddComponent(new StageText { label = stage });

        var back = HudBuilder.Image(engine, "ExpBarBack", hud, new Color(0, 0, 0, 0.45f), new Vector2(0.5f, 0), new Vector2(0, 124), new Vector2(440, 18));
        back.cornerRadius = 9;
        var bar = engine.CreateObject("ExpBar", back.transform).AddComponent(new Image
        {
            color = Color.FromHex("#1C6FA3"), filled = true, fillAmount = 0f, cornerRadius = 9,
        });
        bar.Stretch(2, 2, 2, 2);
        // Pinned at its left end, so a scaled bar grows to the right.
        bar.pivot = new Vector2(0, 0.5f);
        bar.anchoredPosition = new Vector2(2, 0);
        var expText = HudBuilder.Label(engine, "ExpText", back.transform, "0 / 100", 13, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440, 18), bold: true);

        var button = engine.CreateObject("NextLevelButton", hud).AddComponent(new Button { color = Color.White, disabledColor = Color.FromHex("#C8CDD6"), interactable = false });
        button.Place(new Vector2(1, 0), new Vector2(-66, 44), new Vector2(116, 58));
        // The price is the button's first child.
        var price = engine.CreateObject("Price", button.transform).AddComponent(new Label { text = "", suffix = CurrencyStyle.PlainSign, fontSize = 20, bold = true, color = HudBuilder.Ink });
        price.Place(new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(108, 26));
        var caption = engine.CreateObject("Caption", button.transform).AddComponent(new Label { text = "NEXT LEVEL", fontSize = 14, bold = true, color = HudBuilder.Ink });
        caption.Place(new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(108, 22));
        button.gameObject.SetActive(false);

        var experience = new EXPManager { expBar = bar, expText = expText, levelText = levelText };
        var nextLevel = new NextLevelButton { nextLevelButton = button };
        return (experience, nextLevel);
    }
}
