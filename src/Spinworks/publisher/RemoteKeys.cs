/*
 * Holds the key texts under which remote values are looked up, so readers share one spelling.
 * RemoteConfig compares keys ordinally, so each text must match the back end's letter for letter,
 * case and underscores included. A mismatch raises no error: the lookup finds nothing and the
 * caller's default is used without a log line.
 */
namespace Spinworks.Publisher;

/// <summary>Every remote tuning key the game reads, spelled once.</summary>
public static class RemoteKeys
{
    public const string ExpBase = "exp_base";
    public const string ExpIncrement = "exp_increment";
    public const string NextLevelCost = "next_level_cost";
    public const string NextLevelThreshold = "next_level_threshold";
    public const string SpinnerBaseValue = "spinner_base_value";
    public const string SpinnerIncrementValue = "spinner_increment_value";
    /// <summary>
    /// "incomemulti" is one word here, unlike "spinner_tier_multi" below. Tidying the text to match
    /// its neighbours would make it a different key.
    /// </summary>
    public const string SecondLevelIncomeMulti = "second_level_incomemulti";
    public const string SpinnerTierMulti = "spinner_tier_multi";
    public const string InterFrequency = "inter_frequency";
    public const string InterDelayAfterRewarded = "inter_delay_after_rewarded";
    /// <summary>
    /// The one key in camel case; "isbanneractive" or "is_banner_active" would not find its value.
    /// </summary>
    public const string IsBannerActive = "isBannerActive";
    public const string SecondLevelSpinnerMulti = "second_level_spinnermulti";
    public const string SecondLevelBallMulti = "second_level_ballmulti";
    public const string SecondLevelMergeMulti = "second_level_mergemulti";
    public const string SecondLevelWheelMulti = "second_level_wheelmulti";
    public const string SpinnerCostsString = "spinner_costs_string";
    public const string MergeCostsString = "merge_costs_string";
    public const string BallCostsString = "ball_costs_string";
    public const string WheelCostsString = "wheel_costs_string";
    /// <summary>
    /// Singular "cost", where the four keys above have "costs"; the difference is part of the key.
    /// </summary>
    public const string OfflineCostString = "offline_cost_string";
    public const string SpinnerOfferMinLevel = "spinneroffer_min_level";
    public const string IdleTutorialTime = "idle_tutorial_time";
    public const string RateUsDelay = "rateus_delay";
    public const string RewardedForButtonInit = "rewarded_for_button_init";
    public const string RewardedForButtonDelay = "rewarded_for_button_delay";
    public const string InterStartTime = "inter_start_time";
    public const string SpecialSpinnerFirstTime = "special_spinner_first_time";
    public const string SpecialSpinnerDelay = "special_spinner_delay";
    public const string SpeedUpFirstTime = "speed_up_first_time";
    public const string SpeedUpMulti = "speed_up_multi";
    public const string SpeedUpTime = "speed_up_time";
    public const string IncomeBoostFirstTime = "income_boost_first_time";
    public const string IncomeBoostDelay = "income_boost_delay";
}
