using System.Collections;
using Spinworks.Platform;

namespace Spinworks.Hud;

// Placeholder of the HUD controller's public surface so the adverts, cards and panel can be built beside it.
// Every body is replaced by the HUD developer.
public sealed partial class UIHandler
{
    public static UIHandler? Instance { get; private set; }

    public void ChangeActiveWheelNo(int n) => throw new NotImplementedException();
    public void ShowExtraSpinnerPop() => throw new NotImplementedException();
    public void ShowExtraSpinnerAd(bool isOffer) => throw new NotImplementedException();
    public void ShowExtraSpinnerAdLessLevel(bool isOffer) => throw new NotImplementedException();
    public void CloseExtraSpinnerPop(bool fromAd) => throw new NotImplementedException();
    public void CloseSpinnerButton() => throw new NotImplementedException();
    public void ShowSpecialAd(bool fromShop) => throw new NotImplementedException();
    public void ShowSpecialOffer() => throw new NotImplementedException();
    public void Show() => throw new NotImplementedException();
    public void CloseSpecialOffer(bool fromShop) => throw new NotImplementedException();
    public void TriggerSpinnerRewarded() => throw new NotImplementedException();
    public void TriggerBallRewarded() => throw new NotImplementedException();
    public void TriggerMergeRewarded() => throw new NotImplementedException();
    public void IncreaseRewardedTick(float t) => throw new NotImplementedException();
    public void IncreaseInterTick(float t) => throw new NotImplementedException();
    public void ResetRewardedButtons() => throw new NotImplementedException();
    public void ResetAButton(int a) => throw new NotImplementedException();
    public void CloseBanner() => throw new NotImplementedException();
    public void OpenBanner() => throw new NotImplementedException();
    public void OpenCloseMoneyText(bool isActive) => throw new NotImplementedException();
    public void OpenCloseExpPanel(bool isActive) => throw new NotImplementedException();
    public void OpenCloseTapPanel(bool isActive) => throw new NotImplementedException();
    public void OpenCloseUpgradeHolder(bool isActive) => throw new NotImplementedException();
    public void OpenCloseOfferRightSide(bool isActive) => throw new NotImplementedException();
    public void OpenCloseOffer(bool isActive) => throw new NotImplementedException();
    public float CalculateBannerHeightAndroid() => throw new NotImplementedException();
    public void ShowSpeedUpAd(bool isOffer) => throw new NotImplementedException();
    public void ShowIncomeUPAd(bool fromShop) => throw new NotImplementedException();
    public void CloseSpeedUp(bool fromShop) => throw new NotImplementedException();
    public void CloseIncomeUp(bool fromShop) => throw new NotImplementedException();
    public IEnumerator AdSpeedUp() => throw new NotImplementedException();
    public IEnumerator AdIncomeUp() => throw new NotImplementedException();
}
