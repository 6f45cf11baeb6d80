/*
 * Carries a rewarded purpose from request to reward. A request stores currentType, and isPopUp for
 * a timed offer; the outcome callback or an ads-off request then leads to GrantWithBookkeeping,
 * which records the success, applies the reward and updates the lifetime count. Only one purpose
 * is held at a time, so a second request before the outcome changes what is granted.
 */
using System.Globalization;
using Spinworks.Boosts;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Publisher;
using Spinworks.Tuning;

namespace Spinworks.Ads;

/// <summary>Rewarded adverts: the request, the outcome, the grant of each purpose and the reward bookkeeping.</summary>
public sealed partial class GorvinAdManager
{
    // A request while adverts are on: remember the purpose, send the tap record, start the video if one is there.
    private void Request(RewardType type, string? offerType = null)
    {
        // Must be set before the video starts, because the callback brings only a result and no
        // purpose.
        currentType = type;
        // Relies on RewardPurposes having a row for the type; a RewardType without one would throw
        // at TapName below.
        var purpose = RewardPurposes.Of(type)!;
        // Sent before availability is checked, so a tap counts even when no video starts. Timed
        // offers have a null Type in the table and must come through RequestOffer, which supplies
        // the text.
        Pindral.Event(AnalyticsNames.RwTapped, PlayerLevel,
            Params.New().Set(AnalyticsNames.EventName, purpose.TapName).Set(AnalyticsNames.Type, offerType ?? purpose.Type!));
        var facade = VNAdvertisementManager.Instance;
        if (facade.isRewardedVideoAvailable()) facade.showRewardedVideo();
    }

    // The four timed offers also remember whether the player came from a pop-up.
    private void RequestOffer(RewardType type, bool isButton)
    {
        // Kept for the success record, which is built only when the reward is granted.
        isPopUp = !isButton;
        Request(type, isButton ? AnalyticsNames.TypeRewardedButton : AnalyticsNames.TypeRewardedOffer);
    }

    // The ads-off twin: the same purpose, no tap record, and the grant at once while adverts are off.
    private void RequestAdRemoved(RewardType type)
    {
        currentType = type;
        if (SpecialCanvasController.isAddRemoved) GrantWithBookkeeping();
    }

    private void RequestOfferAdRemoved(RewardType type, bool isButton)
    {
        // Set first, since RequestAdRemoved may grant before it returns and the grant reads this
        // flag.
        isPopUp = !isButton;
        RequestAdRemoved(type);
    }

    /// <summary>What the advert facade reports at the end of a rewarded video.</summary>
    public void RewardedAdResultCallBack(VNRewardedAdResult result)
    {
        // With adverts off the result is not examined, so even Failed grants the reward.
        if (SpecialCanvasController.isAddRemoved)
        {
            GrantWithBookkeeping();
            return;
        }
        switch (result)
        {
            case VNRewardedAdResult.Failed:
                // Only purposes with a FailName report a failure; timed offers and skills have
                // none and end here silently.
                if (RewardPurposes.Of(currentType)?.FailName is { } failName)
                    Pindral.Event(AnalyticsNames.RwFailed, PlayerLevel,
                        Params.New().Set(AnalyticsNames.EventName, failName).Set(AnalyticsNames.Type, AnalyticsNames.TypeRewardedUpgradeButton));
                break;
            case VNRewardedAdResult.Finished:
                GrantWithBookkeeping();
                break;
        }
    }

    private void GrantWithBookkeeping()
    {
        // A purpose without a table row stops here, before any record, reward or count.
        if (RewardPurposes.Of(currentType) is not { } purpose) return;
        // A fixed Type wins. SpeedUp has none, so isPopUp decides: true gives TypeRewardedOffer,
        // false gives TypeRewardedButton.
        string type = purpose.Type ?? (isPopUp ? AnalyticsNames.TypeRewardedOffer : AnalyticsNames.TypeRewardedButton);
        Pindral.Event(AnalyticsNames.RwSuccessful, PlayerLevel,
            Params.New().Set(AnalyticsNames.EventName, purpose.SuccessName).Set(AnalyticsNames.Type, type));
        // Runs after the success record, so the level in that record is read before the reward is
        // applied.
        Grant(currentType);
        RewardBookkeeping();
    }

    private void Grant(RewardType type)
    {
        var economy = UIManager.Instance;
        var hud = UIHandler.Instance;
        var skills = SelectiveHandler.Instance;
        switch (type)
        {
            case RewardType.SpinnerReward:
                economy?.AddSpinnerFromRewarded();
                hud?.ResetRewardedButtons();
                break;
            case RewardType.BallReward:
                economy?.AddBallFromRewarded();
                hud?.ResetRewardedButtons();
                break;
            case RewardType.MergeReward:
                economy?.MergeSpinnerFromRewarded();
                hud?.ResetRewardedButtons();
                break;
            case RewardType.OfflineReward:
                OfflineEarnings.Instance?.Collect(2);
                break;
            case RewardType.ExtraSpinner:
                // The offset is added to the saved best merge level at grant time, not at request
                // time, so a merge made in between raises the result.
                economy?.AddSpinnerFromRewarded(Settings.GetInt(Keys.MaxMergeLevel, 0) + newSpinnerLevel);
                hud?.CloseSpinnerButton();
                hud?.CloseExtraSpinnerPop(true);
                break;
            case RewardType.SpecialSpinner:
                WheelManager.Instance?.AddSpecialSpinner();
                break;
            case RewardType.SpeedUp:
                // Both steps need the HUD: it closes the offer and supplies the sequence, which
                // this component then runs.
                if (hud is null) break;
                hud.CloseSpeedUp(true);
                StartSequence(hud.AdSpeedUp());
                break;
            case RewardType.IncomeUp:
                if (hud is null) break;
                hud.CloseIncomeUp(true);
                StartSequence(hud.AdIncomeUp());
                break;
            case RewardType.SkillAllWheel: skills?.GiveAllWheelBoost(); break;
            case RewardType.SkillRandomWheel: skills?.GiveRandomWheelBonus(); break;
            case RewardType.SkillFireball: skills?.AddAGreenBall(); break;
            case RewardType.SkillMagicball: skills?.AddAPurpleBall(); break;
            case RewardType.SkillSwitch: skills?.AddASwitch(); break;
        }
    }

    private void RewardBookkeeping()
    {
        // Includes the reward just granted: a saved 4 gives 5, which is logged and then stored.
        int n = Settings.GetInt(Keys.LifetimeRewarded, 0) + 1;
        // Moves the HUD's interstitial countdown so that a full-screen advert does not follow
        // closely on a rewarded one.
        UIHandler.Instance?.IncreaseInterTick(interstitialDelayAfterRewarded);
        AnalyticsLogger.LogEvent(AnalyticsNames.WatchedRewarded, AnalyticsNames.AdCount, n);
        AnalyticsLogger.LogEvent(AnalyticsNames.CustomAdImpression);
        // The count is part of the event name, so the invariant culture keeps that name the same
        // on every device.
        SocialSdk.LogAppEvent(AnalyticsNames.WatchedRewardedSocial + n.ToString(CultureInfo.InvariantCulture));
        Settings.SetInt(Keys.LifetimeRewarded, n);
    }
}
