using System.Collections;
using Spinworks.Boosts;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Tuning;

namespace Spinworks.Hud;

/// <summary>The speed-up and income-up offers and the timed boosts they grant.</summary>
public sealed partial class UIHandler
{
    /// <summary><paramref name="isOffer"/> goes to the ad manager unchanged as its button flag: true from the side button.</summary>
    public void ShowSpeedUpAd(bool isOffer)
    {
        if (SpecialCanvasController.isAddRemoved) Ads?.showRewardedSpeedUpAdRemoved(isOffer);
        else Ads?.showRewardedSpeedUp(isOffer);
    }

    /// <summary><paramref name="fromShop"/> goes to the ad manager as its button flag; the side button hides.</summary>
    public void ShowIncomeUPAd(bool fromShop)
    {
        if (SpecialCanvasController.isAddRemoved) Ads?.showRewardedIncomeAdRemoved(fromShop);
        else Ads?.showRewardedIncome(fromShop);
        if (fromShop) incomeButton.SetActive(false);
    }

    public void CloseSpeedUp(bool fromShop)
    {
        speedUpPopUp.SetActive(false);
        if (!fromShop && !SideButtonsOff) speedUpButton.SetActive(true);
    }

    public void CloseIncomeUp(bool fromShop)
    {
        incomePopUp.SetActive(false);
        if (fromShop) incomeButton.SetActive(false);
        else if (!SideButtonsOff) incomeButton.SetActive(true);
    }

    /// <summary>The speed-up boost; the ad manager runs it.</summary>
    public IEnumerator AdSpeedUp()
    {
        LightSparks();
        isSpeedButtonActive = false;
        speedUpButton.GetComponent<RewardedButtonHandler>()!.StartCounting(speedUpTime);
        speedUpTick += speedUpTime + 5f;
        adRotateSpeed = speedMulti;
        yield return new Wait(speedUpTime);
        if (EndedWithItsScene) yield break;
        adRotateSpeed = 1f;
    }

    /// <summary>The income-up boost: contact income doubled. The ad manager runs it.</summary>
    public IEnumerator AdIncomeUp()
    {
        adIncomeMulti = 2f;
        // The reward has just hidden the button; a count started on it would wait there and lock the next offer.
        if (incomeButton.activeInHierarchy) incomeButton.GetComponent<RewardedButtonHandler>()!.StartCounting(speedUpTime);
        MakeMoneyRain();
        yield return new Wait(speedUpTime);
        if (EndedWithItsScene) yield break;
        adIncomeMulti = 1f;
    }

    // The ad manager outlives the scene and runs the boost on: once this HUD is gone, the factors belong to the
    // next scene's HUD, which started them at 1, and may hold a boost of its own.
    private bool EndedWithItsScene => IsDestroyed;

    public void LightSparks() => WheelManager.Instance?.LightTheSparks(speedUpTime);

    public void MakeMoneyRain() => WheelManager.Instance?.MoneyRain(speedUpTime);
}
