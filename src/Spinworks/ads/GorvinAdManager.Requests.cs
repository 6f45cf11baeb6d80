/*
 * Turns each HUD, offer or skill-card press into a RewardType and hands it to one of four private
 * helpers. The plain methods record the tap and start a video if one is available, and the reward
 * arrives later through RewardedAdResultCallBack. The AdRemoved twins record no tap and grant
 * before returning, but only while SpecialCanvasController.isAddRemoved is true. The caller picks
 * the twin by that flag, as SelectiveHandler does for the skill cards.
 */
namespace Spinworks.Ads;

/// <summary>The request operations the HUD, the offers and the skill cards call, and their ads-off twins.</summary>
public sealed partial class GorvinAdManager
{
    public void showRewardedSpinner() => Request(RewardType.SpinnerReward);
    public void showRewardedBall() => Request(RewardType.BallReward);
    public void showRewardedMerge() => Request(RewardType.MergeReward);
    public void showRewardedOffline() => Request(RewardType.OfflineReward);

    public void showRewardedExtraSpinner(bool isButton, int level)
    {
        // Stored before the request because the grant reads it later: with a saved MaxMergeLevel
        // of 6 and a level of 2, the player gets a spinner of level 8.
        newSpinnerLevel = level;
        RequestOffer(RewardType.ExtraSpinner, isButton);
    }

    public void showRewardedSpecialSpinner(bool isButton) => RequestOffer(RewardType.SpecialSpinner, isButton);
    public void showRewardedSpeedUp(bool isButton) => RequestOffer(RewardType.SpeedUp, isButton);
    public void showRewardedIncome(bool isButton) => RequestOffer(RewardType.IncomeUp, isButton);
    /// <summary>
    /// Skill requests take no isButton, since their analytics type is fixed in RewardPurposes.
    /// </summary>
    public void showRewardedSkillAllWheel() => Request(RewardType.SkillAllWheel);
    public void showRewardedSkillRandomWheel() => Request(RewardType.SkillRandomWheel);
    public void showRewardedSkillFireball() => Request(RewardType.SkillFireball);
    public void showRewardedSkillMagicBall() => Request(RewardType.SkillMagicball);
    public void showRewardedSkillSwitch() => Request(RewardType.SkillSwitch);

    public void showRewardedSpinnerAdRemoved() => RequestAdRemoved(RewardType.SpinnerReward);
    public void showRewardedBallAdRemoved() => RequestAdRemoved(RewardType.BallReward);
    public void showRewardedMergeAdRemoved() => RequestAdRemoved(RewardType.MergeReward);
    public void showRewardedOfflineAdRemoved() => RequestAdRemoved(RewardType.OfflineReward);

    /// <summary>Keeps the level offset of the last advert-backed request.</summary>
    public void showRewardedExtraSpinnerAdRemoved(bool isButton) => RequestOfferAdRemoved(RewardType.ExtraSpinner, isButton);

    /// <summary>
    /// isButton still matters without adverts: false sets isPopUp, and the success record then
    /// carries TypeRewardedOffer.
    /// </summary>
    public void showRewardedSpecialSpinnerAdRemoved(bool isButton) => RequestOfferAdRemoved(RewardType.SpecialSpinner, isButton);
    public void showRewardedSpeedUpAdRemoved(bool isButton) => RequestOfferAdRemoved(RewardType.SpeedUp, isButton);
    public void showRewardedIncomeAdRemoved(bool isButton) => RequestOfferAdRemoved(RewardType.IncomeUp, isButton);
    public void showRewardedSkillAllWheelAdRemoved() => RequestAdRemoved(RewardType.SkillAllWheel);
    public void showRewardedSkillRandomWheelAdRemoved() => RequestAdRemoved(RewardType.SkillRandomWheel);
    public void showRewardedSkillFireballAdRemoved() => RequestAdRemoved(RewardType.SkillFireball);
    public void showRewardedSkillMagicBallAdRemoved() => RequestAdRemoved(RewardType.SkillMagicball);
    public void showRewardedSkillSwitchAdRemoved() => RequestAdRemoved(RewardType.SkillSwitch);
}
