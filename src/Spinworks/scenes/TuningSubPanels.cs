/*
 * Builds the tuning panel's four sub-panels and stores each menu in the controller, where
 * TuningPanelLayout later picks them up to hide them. ColourMenu serves both colour screens: it
 * lays out a grid of swatches and reports a press through the delegate it was given. UiMenu makes
 * one Row per HUD part and keeps the row objects in the controller's fields. The camera sub-panel
 * is left to TuningCameraPanel.
 */
using Spinworks.Platform;
using Spinworks.Tuning;
using static Spinworks.Scenes.TuningWidgets;

namespace Spinworks.Scenes;

/// <summary>The tuning panel's sub-panels: background colour, ball colour, camera placements and HUD visibility.</summary>
public static class TuningSubPanels
{
    /// <summary>
    /// Twelve entries fill the two rows of six that ColourMenu has room for; a thirteenth would
    /// start a third row over the buttons. The position in the array also goes into the swatch's
    /// object name.
    /// </summary>
    private static readonly string[] BackgroundSwatches =
        ["#1F2940", "#141B2B", "#2E4057", "#3B1F40", "#1F4030", "#5A3A1A", "#0F3D3E", "#40202A", "#3A3F47", "#6B7280", "#C9D1DC", "#F1F4F8"];

    private static readonly string[] BallSwatches =
        ["#F1F4F8", "#FFC83D", "#FF8A3D", "#EB5757", "#FF6FB5", "#9B51E0", "#2D9CDB", "#56CCF2", "#3DDC84", "#A3E635", "#8D6E63", "#222831"];

    public static void Build(Engine engine, Transform root, SpecialCanvasController panel)
    {
        // The lambda passes on the ColorT of the pressed swatch. This menu, the ball menu and the
        // HUD menu share CloseBackgroundSettings as their Back action, so a change to that method
        // affects all three.
        panel.backGroundColorMenu = ColourMenu(engine, root, "BackGroundColorMenu", "Background colour", "Background", BackgroundSwatches,
            swatch => panel.ChangedColor(swatch), panel.PickBackgroundColor, panel.CloseBackgroundSettings, "Changes apply 5 s after start-up");
        panel.ballColorMenu = ColourMenu(engine, root, "BallColorMenu", "Ball colour", "Ball", BallSwatches,
            swatch => panel.ChangeBallColorButton(swatch), panel.PickBallColor, panel.CloseBackgroundSettings, "New balls take this colour");
        TuningCameraPanel.Build(engine, root, panel);
        UiMenu(engine, root, panel);
    }

    private static GameObject ColourMenu(Engine engine, Transform root, string name, string title, string prefix, string[] swatches,
        Action<ColorT> choose, Action pick, Action close, string hint)
    {
        var (menu, p) = Menu(engine, name, root, title, 330);
        for (int i = 0; i < swatches.Length; i++)
        {
            var colour = Color.FromHex(swatches[i]);
            var swatch = engine.CreateObject(prefix + "Swatch" + i, p).AddComponent(new Button { color = colour, cornerRadius = 10 });
            // Six to a row, 70 apart, by remainder and integer division: swatch 7 is column 1, row
            // 1, so its centre is x = -175 + 70 = -105, y = 90 + 70 = 160.
            swatch.Place(WidgetPlacement.At(0.5f, 0).By(-175 + i % 6 * 70, 90 + i / 6 * 70).Sized(56, 56));
            // Declared inside the loop, so each handler captures its own holder; one declared
            // outside would give every swatch the last colour.
            var holder = swatch.gameObject.AddComponent(new ColorT { a = colour });
            swatch.onClick.Add(() => choose(holder));
        }
        Button(engine, prefix + "PickButton", p, "Pick…", -112, 210, 212, Primary, pick);
        Button(engine, prefix + "BackButton", p, "Back", 112, 210, 212, Neutral, close);
        Text(engine, "Hint", p, hint, 0, 270, 14, color: new Color(0.7f, 0.72f, 0.78f));
        return menu;
    }

    /// <summary>
    /// Row tops are 52 apart, which leaves 12 between rows 40 high. The controller gets the whole
    /// row object, so it can reach the Image that shows the state.
    /// </summary>
    private static void UiMenu(Engine engine, Transform root, SpecialCanvasController panel)
    {
        var (menu, p) = Menu(engine, "UiObject", root, "HUD visibility", 460);
        panel.uiObject = menu;
        panel.popUpButton = Row(engine, p, "PopUpButton", "Offer pop-ups", 70, panel.OpenCloseOfferPopUp);
        panel.popUpRightButton = Row(engine, p, "PopUpRightButton", "Right-side offers", 122, panel.OpenCloseOfferPopUpRighSide);
        panel.moneyTextButton = Row(engine, p, "MoneyTextButton", "Money text", 174, panel.OpenCloseMoneyText);
        panel.progressBarButton = Row(engine, p, "ProgressBarButton", "Progress bar", 226, panel.OpenCloseProgressBar);
        panel.upgradeButton = Row(engine, p, "UpgradeButton", "Upgrade buttons", 278, panel.OpenCloseUpgradeButtons);
        panel.clickerButton = Row(engine, p, "ClickerButton", "Tap bar", 330, panel.OpenCloseClickerBar);
        Text(engine, "Legend", p, "green: shown · red: hidden", 0, 374, 14, color: new Color(0.7f, 0.72f, 0.78f));
        Button(engine, "UiBackButton", p, "Back", 0, 402, 440, Neutral, panel.CloseBackgroundSettings);
    }

    // The image carries the state colour; the invisible button under it (the object's first widget) takes the press.
    private static GameObject Row(Engine engine, Transform p, string name, string caption, float y, Action onClick)
    {
        var go = engine.CreateObject(name, p);
        var button = go.AddComponent(new Button { color = Color.Clear });
        // The parameter y is the row's top; adding half the height of 40 gives the centre. The
        // image below uses the same placement, so the coloured area and the pressable area
        // coincide.
        button.Place(WidgetPlacement.At(0.5f, 0).By(0, y + 20).Sized(440, 40));
        button.onClick.Add(onClick);
        go.AddComponent(new Image { color = new Color(0, 1, 0, 1), cornerRadius = 10 }).Place(WidgetPlacement.At(0.5f, 0).By(0, y + 20).Sized(440, 40));
        // The caption is a child object stretched over the row, which keeps it apart from the two
        // widgets on the row itself.
        var label = engine.CreateObject("Caption", go.transform).AddComponent(new Label { text = caption, fontSize = 18, bold = true, color = HudBuilder.Ink });
        label.Stretch();
        return go;
    }
}
