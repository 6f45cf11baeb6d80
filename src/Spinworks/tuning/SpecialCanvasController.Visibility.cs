/*
 * Switches six HUD elements on and off and remembers each choice. A button's handler gives Flip
 * its settings key, its button object and the UIHandler call to make; Flip inverts the saved
 * value, repaints the button and makes the call. At start-up ApplyVisibility passes the same keys
 * and buttons to Restore, which reads the store without changing it, so a new switch needs an
 * entry in both places.
 */
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Tuning;

/// <summary>The six HUD visibility switches; a saved 1 means that element is switched off.</summary>
public sealed partial class SpecialCanvasController
{
    private static readonly Color Shown = new(0, 1, 0, 1);
    private static readonly Color Hidden = new(1, 0, 0, 1);

    // Pop-ups are hidden in both directions: the key only decides whether later offers show them.
    public void OpenCloseOfferPopUp() => Flip(Keys.OpenCloseOfferPopUp, popUpButton, _ => UIHandler.Instance?.OpenCloseOffer(false));

    public void OpenCloseOfferPopUpRighSide() =>
        Flip(Keys.OpenCloseOfferPopUpRighSide, popUpRightButton, shown => UIHandler.Instance?.OpenCloseOfferRightSide(shown));

    public void OpenCloseMoneyText() => Flip(Keys.OpenCloseMoneyText, moneyTextButton, shown => UIHandler.Instance?.OpenCloseMoneyText(shown));

    public void OpenCloseProgressBar() => Flip(Keys.OpenCloseProgressBar, progressBarButton, shown => UIHandler.Instance?.OpenCloseExpPanel(shown));

    public void OpenCloseUpgradeButtons() =>
        Flip(Keys.OpenCloseUpgradeButtons, upgradeButton, shown => UIHandler.Instance?.OpenCloseUpgradeHolder(shown));

    public void OpenCloseClickerBar() => Flip(Keys.OpenCloseClickerBar, clickerButton, shown => UIHandler.Instance?.OpenCloseTapPanel(shown));

    private static void Flip(string key, GameObject button, Action<bool> hud)
    {
        // The saved value is the old state, so "was off" becomes "now shown". A first press finds
        // no key, reads 0, gives false, saves 1 and hides the element; the next reads 1 and shows
        // it.
        bool shown = Settings.GetInt(key, 0) != 0;
        Settings.SetInt(key, shown ? 0 : 1);
        Paint(button, shown);
        // Called after saving, so HUD code that reads the key finds the new state.
        hud(shown);
    }

    // Start-up: elements saved as off are hidden again; the buttons show each state.
    private void ApplyVisibility()
    {
        Restore(Keys.OpenCloseOfferPopUp, popUpButton, () => UIHandler.Instance?.OpenCloseOffer(false));
        Restore(Keys.OpenCloseOfferPopUpRighSide, popUpRightButton, () => UIHandler.Instance?.OpenCloseOfferRightSide(false));
        Restore(Keys.OpenCloseMoneyText, moneyTextButton, () => UIHandler.Instance?.OpenCloseMoneyText(false));
        Restore(Keys.OpenCloseProgressBar, progressBarButton, () => UIHandler.Instance?.OpenCloseExpPanel(false));
        Restore(Keys.OpenCloseUpgradeButtons, upgradeButton, () => UIHandler.Instance?.OpenCloseUpgradeHolder(false));
        Restore(Keys.OpenCloseClickerBar, clickerButton, () => UIHandler.Instance?.OpenCloseTapPanel(false));
    }

    private static void Restore(string key, GameObject button, Action hide)
    {
        bool off = Settings.GetInt(key, 0) == 1;
        // Nothing is called for an element that is on; it stays as the scene built it.
        if (off) hide();
        Paint(button, !off);
    }

    /// <summary>
    /// The button object must carry an Image, or this throws.
    /// </summary>
    private static void Paint(GameObject button, bool shown) => button.GetComponent<Image>()!.color = shown ? Shown : Hidden;
}
