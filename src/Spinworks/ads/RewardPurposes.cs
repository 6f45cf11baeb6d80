/*
 * Maps each RewardType to the analytics names that GorvinAdManager sends when a rewarded video is
 * tapped, granted or failed. Of returns null for a type without a row; a request would then throw
 * and a grant would be skipped, so a new RewardType needs a row here.
 */
using static Spinworks.Ads.GorvinAdManager;

namespace Spinworks.Ads;

/// <summary>The analytics names of every rewarded purpose, written once.</summary>
public static class RewardPurposes
{
    private const string Upgrade = AnalyticsNames.TypeRewardedUpgradeButton;
    private const string Skill = AnalyticsNames.TypeRewardedSkill;

    /// <summary>
    /// The four values go by position: tap, success, failure, type. A null failure name means a
    /// failed video is not reported; a null type marks a timed offer, whose text depends on where
    /// the request came from. SpeedUp has both nulls, while SkillSwitch has only the first and is
    /// always reported with the Skill type.
    /// </summary>
    private static readonly Dictionary<RewardType, RewardPurpose> Table = new()
    {
        [RewardType.SpinnerReward] = new("rw_tap_upgrade_spinner", "rw_success_upgrade_spinner", "rw_fail_upgrade_spinner", Upgrade),
        [RewardType.BallReward] = new("rw_tap_upgrade_ball", "rw_success_upgrade_ball", "rw_fail_upgrade_ball", Upgrade),
        [RewardType.OfflineReward] = new("rw_tap_offline_double", "rw_success_offline_double", "rw_fail_offline_double", AnalyticsNames.TypeRewardedOffer),
        [RewardType.MergeReward] = new("rw_tap_upgrade_merge", "rw_success_upgrade_merge", "rw_fail_upgrade_merge", Upgrade),
        [RewardType.ExtraSpinner] = new("rw_tap_spinner_offer", "rw_success_spinner_offer", null, null),
        [RewardType.SpecialSpinner] = new("rw_tap_special_spinner", "rw_success_special_spinner", null, null),
        [RewardType.SpeedUp] = new("rw_tap_speed_up", "rw_success_speed_up", null, null),
        [RewardType.IncomeUp] = new("rw_tap_income_up", "rw_success_income_up", null, null),
        [RewardType.SkillAllWheel] = new("rw_tap_skill_allwheel", "rw_success_skill_allwheel", null, Skill),
        [RewardType.SkillRandomWheel] = new("rw_tap_skill_randomwheel", "rw_success_skill_randomwheel", null, Skill),
        [RewardType.SkillFireball] = new("rw_tap_skill_fireball", "rw_success_skill_fireball", null, Skill),
        [RewardType.SkillMagicball] = new("rw_tap_skill_magicball", "rw_success_skill_magicball", null, Skill),
        [RewardType.SkillSwitch] = new("rw_tap_skill_switch", "rw_success_skill_switch", null, Skill),
    };

    /// <summary>The names of a purpose.</summary>
    public static RewardPurpose? Of(RewardType type) => Table.GetValueOrDefault(type);
}
