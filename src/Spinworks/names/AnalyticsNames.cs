/*
 * Holds the strings that analytics calls send as record names, parameter names and text values, so
 * that senders share one spelling. Nothing runs here: UIHandler's minute report, for one, picks
 * its names from this class and passes them to the publisher and social calls. As compile-time
 * constants the values are copied into the code that uses them, so an assembly built against an
 * old value keeps it until it is rebuilt.
 */
namespace Spinworks.Names;

/// <summary>Every analytics record name and parameter name, spelled once.</summary>
public static class AnalyticsNames
{
    // Publisher events
    public const string RwTapped = "rw_tapped";
    public const string RwSuccessful = "rw_successful";
    public const string RwFailed = "rw_failed";
    /// <summary>
    /// Spelling styles are mixed, AddSpinner beside rw_tapped, and the strings go out as written,
    /// so evening them out would start new record names.
    /// </summary>
    public const string AddSpinner = "AddSpinner";
    public const string AddBall = "AddBall";
    public const string Income = "Income";
    public const string AddWheel = "AddWheel";
    public const string Merge = "Merge";
    public const string ItemUnlocked = "item_unlocked";
    public const string NextLevelUnlocked = "next_level_unlocked";
    /// <summary>
    /// Sent by UIHandler.PlayTimeReport, together with the level and Minute, when its 60 s
    /// countdown runs out.
    /// </summary>
    public const string PlayTime = "play_time";
    public const string PlayTransaction = "play_transaction";
    public const string SkillAllWheel = "skill_allwheel";
    public const string SkillRandomWheel = "skill_randomwheel";
    public const string SkillFireball = "skill_fireball";
    public const string SkillMagicball = "skill_magicball";
    public const string SkillSwitch = "skill_switch";

    // Publisher parameters
    public const string EventName = "eventName";
    public const string Type = "type";
    public const string AddCount = "addCount";
    public const string IncomeCount = "incomeCount";
    public const string WheelIndex = "wheelIndex";
    public const string MergeLevel = "mergeLevel";
    public const string ItemName = "item_name";
    public const string Level = "level";
    /// <summary>
    /// Carries the whole minutes of the total play time, rounded down: 359 s is sent as 5.
    /// </summary>
    public const string Minute = "minute";
    public const string TotalEarn = "total_earn";
    public const string TotalSpend = "total_spend";
    public const string CurrentMoney = "current_money";
    public const string AllWheelSelected = "allwheel_selected";
    public const string RandomWheelSelected = "randomwheel_selected";
    public const string FireballSelected = "fireball_selected";
    public const string MagicballSelected = "magicball_selected";
    public const string SwitchSelected = "switch_selected";

    // Publisher texts
    public const string TransactionMoney = "money";
    public const string SpinnerPurchase = "spinner_purchase";
    public const string BallPurchase = "ball_purchase";
    public const string MergePurchase = "merge_purchase";
    public const string OfflinePurchase = "offline_purchase";
    public const string WheelPurchase = "wheel_purchase";
    public const string ItemSpinner = "spinner";
    public const string TypeRewardedUpgradeButton = "rewarded_upgrade_button";
    public const string TypeRewardedSkill = "rewarded_skill";
    public const string TypeRewardedButton = "rewarded_button";
    public const string TypeRewardedOffer = "rewarded_offer";

    // Analytics logger
    public const string FirstOpen = "first_open";
    /// <summary>
    /// The capital L makes this a different string from the publisher parameter "level", so the two
    /// are not interchangeable.
    /// </summary>
    public const string LoggerLevel = "Level";
    public const string WatchedRewarded = "watched_rewarded";
    public const string CustomAdImpression = "custom_ad_impression";
    public const string AdImpression = "ad_impression";
    public const string AdCount = "ad_count";
    public const string AdPlatform = "ad_platform";
    public const string AdSource = "ad_source";
    public const string AdUnitName = "ad_unit_name";
    public const string AdFormat = "ad_format";
    public const string ImpressionCurrency = "currency";
    public const string ImpressionValue = "value";

    // Social app events (a number is appended)
    public const string WatchedFullscreen = "Watched_Fullscreen_";
    public const string WatchedRewardedSocial = "Watched_Rewarded_";
    public const string CompletedLevel = "Completed_Level_";
    /// <summary>
    /// The trailing underscore is the only separator before the number, which is a multiple of 300
    /// seconds: Time_Spent_In_App_300, then Time_Spent_In_App_600.
    /// </summary>
    public const string TimeSpentInApp = "Time_Spent_In_App_";
}
