/*
 * Builds the dialog hidden and connects it, leaving the behaviour to the NextLevelDialog
 * component. The HUD's next-level button calls Open, and the two buttons inside call Confirm and
 * Cancel. The component sits on the same root object it is given as its dialog. The
 * NextLevelButton passed in must already have its own button set, because a click handler is added
 * to it here.
 */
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
        var root = WidgetBuilder.Image(engine, "NextLevelDialog", hud, WidgetPlacement.Centre, Dim);
        root.Stretch();
        root.cornerRadius = 0;
        // The dim covers the whole HUD and takes the presses, so the widgets behind it cannot be
        // clicked while the dialog is up.
        root.raycastTarget = true;
        root.gameObject.AddComponent<Modal>();

        var panel = WidgetBuilder.Image(engine, "Panel", root.transform, WidgetPlacement.Centre.Sized(440, 470), HudBuilder.Panel);
        panel.cornerRadius = 26;
        var p = panel.transform;
        // Rows are measured from the panel's top centre with y growing downwards. The last one,
        // the cancel button, is centred at 420 and 40 high, so it ends at 440 in a panel of 470.
        var top = new Vector2(0.5f, 0);
        WidgetBuilder.Label(engine, "Title", p, WidgetPlacement.At(top).By(0, 46).Sized(400, 44), "START STAGE 2?", 32, Title, bold: true);
        WidgetBuilder.Label(engine, "Better", p, WidgetPlacement.At(top).By(0, 86).Sized(400, 26), "Dearer prices, and every ball pays more", 18, Muted);

        WidgetBuilder.Label(engine, "ResetsTitle", p, WidgetPlacement.At(top).By(0, 128).Sized(400, 26), "RESETS", 18, Reset, bold: true);
        // Only the amount has to be written into the text, as the suffix supplies the rest: "500"
        // reads "500$ of money, all of it".
        var money = WidgetBuilder.Label(engine, "Money", p, WidgetPlacement.At(top).By(0, 162).Sized(400, 34), "", 26, HudBuilder.Ink, bold: true);
        // The green sign of the HUD is too light on this panel; the dark one reads.
        money.suffix = "$ of money, all of it";
        WidgetBuilder.Label(engine, "Resets", p, WidgetPlacement.At(top).By(0, 210).Sized(400, 50), "every spinner, ball, wheel and purchase;\nskills, switches and experience level", 18, HudBuilder.Ink);

        WidgetBuilder.Label(engine, "KeepsTitle", p, WidgetPlacement.At(top).By(0, 258).Sized(400, 26), "KEEPS", 18, Title, bold: true);
        WidgetBuilder.Label(engine, "Keeps", p, WidgetPlacement.At(top).By(0, 286).Sized(400, 26), "your records, play time and settings", 18, HudBuilder.Ink);

        var confirm = engine.CreateObject("ConfirmButton", p).AddComponent(new Button { color = Color.FromHex("#1E7A44"), cornerRadius = 28 });
        confirm.Place(WidgetPlacement.At(top).By(0, 352).Sized(300, 60));
        WidgetBuilder.Label(engine, "Caption", confirm.transform, WidgetPlacement.Centre.Sized(290, 50), "START STAGE 2", 24, bold: true);
        // Clear in both states, so only the caption shows, even when the button is disabled.
        var cancel = engine.CreateObject("CancelButton", p).AddComponent(new Button { color = Color.Clear, disabledColor = Color.Clear, cornerRadius = 18 });
        cancel.Place(WidgetPlacement.At(top).By(0, 420).Sized(200, 40));
        WidgetBuilder.Label(engine, "Caption", cancel.transform, WidgetPlacement.Centre.Sized(190, 36), "Not yet", 20, Muted);

        var component = new NextLevelDialog { dialog = root.gameObject, moneyText = money, nextLevel = nextLevel };
        confirm.onClick.Add(component.Confirm);
        cancel.onClick.Add(component.Cancel);
        root.gameObject.AddComponent(component);
        // The opener lives outside the dialog, so it can still be clicked while the root is
        // inactive.
        nextLevel.nextLevelButton.onClick.Add(component.Open);
        root.gameObject.SetActive(false);
        return component;
    }
}
