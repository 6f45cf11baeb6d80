using Spinworks.Ads;
using Spinworks.Boosts;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Tuning;

namespace Spinworks.Hud;

/// <summary>The extra-spinner and special-spinner offers, the rewarded upgrade buttons and the interstitial restart.</summary>
public sealed partial class UIHandler
{
    private static GorvinAdManager? Ads => GorvinAdManager.Instance;

    /// <summary>A merge reached a new highest level.</summary>
    public void ShowExtraSpinnerPop()
    {
        if (!PopUpsOff) spinnerPopUp.SetActive(true);
    }

    /// <summary><paramref name="isOffer"/> goes to the ad manager as its button flag: true from a side button.</summary>
    public void ShowExtraSpinnerAd(bool isOffer)
    {
        if (SpecialCanvasController.isAddRemoved) Ads?.showRewardedExtraSpinnerAdRemoved(isOffer);
        else Ads?.showRewardedExtraSpinner(isOffer, 0);
        if (!isOffer) SwapSpinnerButtons();
    }

    /// <summary>A spinner one level below the best merged one.</summary>
    public void ShowExtraSpinnerAdLessLevel(bool isOffer)
    {
        if (SpecialCanvasController.isAddRemoved) Ads?.showRewardedExtraSpinnerAdRemoved(isOffer);
        else Ads?.showRewardedExtraSpinner(false, -1);
        if (!isOffer) SwapSpinnerButtons();
    }

    private void SwapSpinnerButtons()
    {
        spinnerButton.SetActive(false);
        spinnerButtonTwo.SetActive(true);
    }

    public void CloseExtraSpinnerPop(bool fromAd)
    {
        spinnerPopUp.SetActive(false);
        if (fromAd) spinnerButton.SetActive(false);
        else if (!SideButtonsOff) spinnerButton.SetActive(true);
    }

    public void CloseSpinnerButton()
    {
        spinnerButtonTwo.SetActive(true);
        spinnerButton.SetActive(false);
    }

    /// <summary><paramref name="fromShop"/> goes to the ad manager as its button flag.</summary>
    public void ShowSpecialAd(bool fromShop)
    {
        if (SpecialCanvasController.isAddRemoved) Ads?.showRewardedSpecialSpinnerAdRemoved(fromShop);
        else Ads?.showRewardedSpecialSpinner(fromShop);
        if (fromShop) specialButton.SetActive(false);
    }

    public void ShowSpecialOffer()
    {
        if (!PopUpsOff) specialPopUp.SetActive(true);
    }

    public void Show() => ShowSpecialOffer();

    /// <summary>With <paramref name="fromShop"/> the pop-up goes and the side button is locked for 30 s; without, the pop-up stays.</summary>
    public void CloseSpecialOffer(bool fromShop)
    {
        if (fromShop)
        {
            specialPopUp.SetActive(false);
            specialButton.GetComponent<RewardedButtonHandler>()!.StartCounting(30f);
        }
        else if (!SideButtonsOff) specialButton.SetActive(true);
    }

    public void TriggerSpinnerRewarded() => TriggerRewarded(a => a.showRewardedSpinner(), a => a.showRewardedSpinnerAdRemoved());
    public void TriggerBallRewarded() => TriggerRewarded(a => a.showRewardedBall(), a => a.showRewardedBallAdRemoved());
    public void TriggerMergeRewarded() => TriggerRewarded(a => a.showRewardedMerge(), a => a.showRewardedMergeAdRemoved());

    private static void TriggerRewarded(Action<GorvinAdManager> withAdvert, Action<GorvinAdManager> adRemoved)
    {
        if (Ads is not { } ads) return;
        if (!SpecialCanvasController.isAddRemoved)
        {
            withAdvert(ads);
            return;
        }
        adRemoved(ads);
        Log.Debug("Add Removed True");
    }

    /// <summary>Holds the advert buttons as they are for <paramref name="t"/> more seconds.</summary>
    public void IncreaseRewardedTick(float t)
    {
        rewardedTick += t;
        isRewardedInitialized = false;
    }

    /// <summary>The ad manager restarts the interstitial countdown at <paramref name="t"/> seconds.</summary>
    public void IncreaseInterTick(float t)
    {
        interTick = t;
        isInterActiveATM = false;
    }

    /// <summary>Shows the advert button of each upgrade the money does not cover. The argument has no effect.</summary>
    public void HandleRewardedButtons(int unused)
    {
        var economy = UIManager.Instance;
        for (int i = 0; i < adButtons.Length; i++)
            adButtons[i].SetActive(!(economy?.canBePurchased(i) ?? false));
    }

    public void ResetRewardedButtons()
    {
        foreach (var button in adButtons) button.SetActive(false);
    }

    public void ResetAButton(int a) => adButtons[a].SetActive(false);
}
