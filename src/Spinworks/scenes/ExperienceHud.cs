/*
 * Creates the level, experience and next-level widgets under the given HUD, then hands them to two
 * components through their properties. Those two are returned without being put on an object, so
 * the caller has to attach them; the stage label's component is attached here. The texts and the
 * empty bar are only starting values.
 */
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
        // The top left corner, not the middle of the top edge.
        var top = new Vector2(0, 0);
        var badge = WidgetBuilder.Image(engine, "LevelBadge", hud, WidgetPlacement.At(top).By(42, 44).Sized(58, 58), Color.FromHex("#FFB830"));
        // Half of 58, which makes the square badge a circle.
        badge.cornerRadius = 29;
        var levelText = WidgetBuilder.Label(engine, "LevelText", badge.transform, WidgetPlacement.Centre.Sized(58, 58), "1", 28, HudBuilder.Ink, bold: true);
        // Under the next-level button, clear of the publisher's gear under the badge.
        var stage = WidgetBuilder.Label(engine, "StageText", hud, WidgetPlacement.At(1, 0).By(-66, 88).Sized(100, 20), "", 14, bold: true);
        stage.gameObject.AddComponent(new StageText { label = stage });

        // Centred at 124 and 18 high, it spans 115 to 133 and so clears the tap bar, which ends at
        // 109.
        var back = WidgetBuilder.Image(engine, "ExpBarBack", hud, WidgetPlacement.At(0.5f, 0).By(0, 124).Sized(440, 18), new Color(0, 0, 0, 0.45f));
        back.cornerRadius = 9;
        var bar = engine.CreateObject("ExpBar", back.transform).AddComponent(new Image
        {
            color = Color.FromHex("#1C6FA3"), filled = true, fillAmount = 0f, cornerRadius = 9,
        });
        bar.Stretch(2, 2, 2, 2);
        // Pinned at its left end, so a scaled bar grows to the right.
        bar.pivot = new Vector2(0, 0.5f);
        // Set after the pivot, because the position is the pivot's: x = 2 keeps the left inset.
        bar.anchoredPosition = new Vector2(2, 0);
        var expText = WidgetBuilder.Label(engine, "ExpText", back.transform, WidgetPlacement.Centre.Sized(440, 18), "0 / 100", 13, bold: true);

        var button = engine.CreateObject("NextLevelButton", hud).AddComponent(new Button { color = Color.White, disabledColor = Color.FromHex("#C8CDD6"), interactable = false });
        button.Place(WidgetPlacement.At(1, 0).By(-66, 44).Sized(116, 58));
        // The price is the button's first child.
        var price = engine.CreateObject("Price", button.transform).AddComponent(new Label { text = "", suffix = CurrencyStyle.PlainSign, fontSize = 20, bold = true, color = HudBuilder.Ink });
        // Anchor y grows downwards, so 0.7 puts the price below the caption at 0.3, although it is
        // created first.
        price.Place(WidgetPlacement.At(0.5f, 0.7f).Sized(108, 26));
        var caption = engine.CreateObject("Caption", button.transform).AddComponent(new Label { text = "NEXT LEVEL", fontSize = 14, bold = true, color = HudBuilder.Ink });
        caption.Place(WidgetPlacement.At(0.5f, 0.3f).Sized(108, 22));
        // Hidden as well as not interactable: both must change before it can be pressed.
        button.gameObject.SetActive(false);

        var experience = new EXPManager { expBar = bar, expText = expText, levelText = levelText };
        var nextLevel = new NextLevelButton { nextLevelButton = button };
        return (experience, nextLevel);
    }
}
