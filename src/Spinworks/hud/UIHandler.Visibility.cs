using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>The banner placeholders and the tuning panel's show/hide switches of the HUD.</summary>
public sealed partial class UIHandler
{
    public void CloseBanner()
    {
        drdbox.gameObject.SetActive(false);
        iosbox.gameObject.SetActive(false);
    }

    public void OpenBanner()
    {
        drdbox.gameObject.SetActive(true);
        iosbox.gameObject.SetActive(false);
    }

    public void OpenCloseMoneyText(bool isActive) => moneyText.SetActive(isActive);

    public void OpenCloseExpPanel(bool isActive) => expPanel.SetActive(isActive);

    public void OpenCloseTapPanel(bool isActive) => clickerBar.SetActive(isActive);

    public void OpenCloseUpgradeHolder(bool isActive)
    {
        upgradeHolder.SetActive(isActive);
        mergesHolder.SetActive(isActive);
    }

    /// <summary>Only the speed-up button follows the switch; the other side buttons are hidden either way.</summary>
    public void OpenCloseOfferRightSide(bool isActive)
    {
        speedUpButton.SetActive(isActive);
        spinnerButton.SetActive(false);
        specialButton.SetActive(false);
        incomeButton.SetActive(false);
    }

    /// <summary>Hides the four centre pop-ups; the argument has no effect.</summary>
    public void OpenCloseOffer(bool isActive)
    {
        specialPopUp.SetActive(false);
        spinnerPopUp.SetActive(false);
        speedUpPopUp.SetActive(false);
        incomePopUp.SetActive(false);
    }

    /// <summary>The banner's height in pixels at this screen's density: dpi / 160 × 70, ties to even.</summary>
    public float CalculateBannerHeightAndroid() => AdBanner.HeightForDpi(Screen.dpi);
}
