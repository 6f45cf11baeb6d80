/*
 * Declares the remote tuning keys as static fields, each pairing an exact remote name with a
 * default, its limits and the wording for the key list. The typed records do the work: float and
 * int keys test a value with Accepts, and a key describes itself through DefaultText and
 * RangeText. A key converts implicitly to its name, so a field can be passed where a string is
 * wanted. Static fields initialise in textual order, so a new key belongs above All and must also
 * be added to that list by hand, or it will be missing there.
 */
using Spinworks.Economy;

namespace Spinworks.Names;

/// <summary>
/// Every remote tuning key the game reads, spelled once, with its default and the values the game works
/// with. The readers take their defaults from here, and <see cref="All"/> is what the key list prints.
/// </summary>
public static class RemoteKeys
{
    /// <summary>
    /// RemoteFloatKey.RangeText compares Max with this very value and then leaves out the upper
    /// limit, giving "≥ 0" alone. Accepts still refuses positive infinity, which is greater than
    /// float.MaxValue, and NaN, which fails both comparisons.
    /// </summary>
    private const float NoMax = float.MaxValue;
    /// <summary>
    /// Each group counts thousands of the one to its right, so 0,0,0,1,500,000 is 1,500,000. By the
    /// carry rule 0,0,0,0,1500,000 is the same amount.
    /// </summary>
    private const string Money = "six comma-separated groups, most significant first; no signs (a group over 999 carries)";
    /// <summary>
    /// The separator named here has to agree with RemoteTextKey.RowSeparator, which DefaultText
    /// splits on to count rows. A table with a single row contains no separator and would be
    /// printed whole, in quotes.
    /// </summary>
    private const string Table = "rows of six such groups joined by },{";

    // Experience counts are 32-bit: a base above a billion would leave no room for the levels after it.
    public static readonly RemoteFloatKey ExpBase = new("exp_base", 100f, 1f, 1_000_000_000f, "experience needed for level 2 (truncated to a whole number)");
    // Below 1 the targets would shrink towards nothing and every delivery would raise a level.
    public static readonly RemoteFloatKey ExpIncrement = new("exp_increment", 1.2f, 1f, NoMax, "growth factor of the experience needed per level");
    /// <summary>
    /// Text keys have no Accepts: Money only describes the form, and checking is left to whoever
    /// parses the value. This default holds no row separator, so the key list shows it in quotes.
    /// </summary>
    public static readonly RemoteTextKey NextLevelCost = new("next_level_cost", "0,0,0,1,500,000", Money, "price of the next-level button");
    /// <summary>
    /// The lower limit of 1 refuses 0 and negative levels. With int.MaxValue as the upper limit,
    /// RangeText reads "≥ 1".
    /// </summary>
    public static readonly RemoteIntKey NextLevelThreshold = new("next_level_threshold", 4, 1, int.MaxValue, "best merged spinner level at which the next-level button shows");
    public static readonly RemoteTextKey SpinnerBaseValue = new("spinner_base_value", "0,0,0,0,0,10", Money, "income of a level-1 spinner's delivery");
    public static readonly RemoteTextKey SpinnerIncrementValue = new("spinner_increment_value", "0,0,0,0,0,13", Money, "first income increment of the spinner levels");
    /// <summary>
    /// The minimum is excluded because a factor of 0 would wipe out the income. Accepts(0) is false
    /// while 0.01 passes, and RangeText reads "&gt; 0". The price factors below follow the same
    /// rule.
    /// </summary>
    public static readonly RemoteFloatKey SecondLevelIncomeMulti = new("second_level_incomemulti", 1.2f, 0f, NoMax, "income factor from the second level on", MinExcluded: true);
    /// <summary>
    /// A whole number of at least 1, so this factor can keep income level but cannot lower it from
    /// one spinner level to the next.
    /// </summary>
    public static readonly RemoteIntKey SpinnerTierMulti = new("spinner_tier_multi", 3, 1, int.MaxValue, "factor from one spinner level's income to the next");
    /// <summary>
    /// The durations, here and below, start at an included 0: a wait of 0 seconds is accepted and a
    /// negative one is refused.
    /// </summary>
    public static readonly RemoteFloatKey InterFrequency = new("inter_frequency", 90f, 0f, NoMax, "seconds from a closed interstitial to the next");
    public static readonly RemoteFloatKey InterDelayAfterRewarded = new("inter_delay_after_rewarded", 90f, 0f, NoMax, "seconds from a granted reward to the next interstitial");
    /// <summary>
    /// This name is in camel case, unlike the snake case around it. The implicit conversion hands
    /// out exactly this text, so tidying the spelling would ask for a different key.
    /// </summary>
    public static readonly RemoteBoolKey IsBannerActive = new("isBannerActive", true, "whether the banner is loaded once adverts are ready");
    /// <summary>
    /// The default comes from DefaultPriceTables, beside the built-in spinner prices it scales, so
    /// the two can be tuned together.
    /// </summary>
    public static readonly RemoteFloatKey SecondLevelSpinnerMulti = new("second_level_spinnermulti", DefaultPriceTables.SpinnerSecondLevelMulti, 0f, NoMax, "spinner price factor from the second level on", MinExcluded: true);
    /// <summary>
    /// A factor of 1 leaves ball prices unchanged on later levels unless a remote value says
    /// otherwise.
    /// </summary>
    public static readonly RemoteFloatKey SecondLevelBallMulti = new("second_level_ballmulti", 1f, 0f, NoMax, "ball price factor from the second level on", MinExcluded: true);
    public static readonly RemoteFloatKey SecondLevelMergeMulti = new("second_level_mergemulti", DefaultPriceTables.MergeSecondLevelMulti, 0f, NoMax, "merge price factor from the second level on", MinExcluded: true);
    public static readonly RemoteFloatKey SecondLevelWheelMulti = new("second_level_wheelmulti", 1.3f, 0f, NoMax, "wheel price factor from the second level on", MinExcluded: true);
    /// <summary>
    /// The built-in tables contain the prices themselves; DefaultText reports a table of several
    /// rows by its row count instead of its content.
    /// </summary>
    public static readonly RemoteTextKey SpinnerCostsString = new("spinner_costs_string", DefaultPriceTables.Spinner, Table, "spinner price per spinner bought");
    public static readonly RemoteTextKey MergeCostsString = new("merge_costs_string", DefaultPriceTables.Merge, Table, "merge price per merge bought");
    public static readonly RemoteTextKey BallCostsString = new("ball_costs_string", DefaultPriceTables.Ball, Table, "ball price per ball bought");
    public static readonly RemoteTextKey WheelCostsString = new("wheel_costs_string", DefaultPriceTables.Wheel, Table, "price of each further wheel");
    public static readonly RemoteTextKey OfflineCostString = new("offline_cost_string", DefaultPriceTables.Offline, Table, "price of each offline-income upgrade");
    public static readonly RemoteIntKey SpinnerOfferMinLevel = new("spinneroffer_min_level", 3, 1, int.MaxValue, "merged level from which the extra-spinner offer shows");
    public static readonly RemoteFloatKey IdleTutorialTime = new("idle_tutorial_time", 30f, 0f, NoMax, "idle seconds before the hint shows");
    public static readonly RemoteFloatKey RateUsDelay = new("rateus_delay", 90f, 0f, NoMax, "seconds before the rate-us mark");
    public static readonly RemoteFloatKey RewardedForButtonInit = new("rewarded_for_button_init", 120f, 0f, NoMax, "seconds before the rewarded upgrade buttons first show");
    public static readonly RemoteFloatKey RewardedForButtonDelay = new("rewarded_for_button_delay", 15f, 0f, NoMax, "seconds between showings of the rewarded upgrade buttons");
    public static readonly RemoteFloatKey InterStartTime = new("inter_start_time", 150f, 0f, NoMax, "seconds before the first interstitial of the first run");
    public static readonly RemoteFloatKey SpecialSpinnerFirstTime = new("special_spinner_first_time", 300f, 0f, NoMax, "seconds before the special-spinner offer first shows");
    public static readonly RemoteFloatKey SpecialSpinnerDelay = new("special_spinner_delay", 130f, 0f, NoMax, "seconds between special-spinner offers");
    public static readonly RemoteFloatKey SpeedUpFirstTime = new("speed_up_first_time", 200f, 0f, NoMax, "seconds before the speed-up offer first shows");
    /// <summary>
    /// Only values of 0 or less are refused, so a factor such as 0.5 is accepted and would slow the
    /// wheel.
    /// </summary>
    public static readonly RemoteFloatKey SpeedUpMulti = new("speed_up_multi", 1.5f, 0f, NoMax, "wheel speed factor of the speed-up", MinExcluded: true);
    public static readonly RemoteFloatKey SpeedUpTime = new("speed_up_time", 30f, 0f, NoMax, "seconds a speed-up lasts");
    public static readonly RemoteFloatKey IncomeBoostFirstTime = new("income_boost_first_time", 240f, 0f, NoMax, "seconds before the income-boost offer first shows");
    public static readonly RemoteFloatKey IncomeBoostDelay = new("income_boost_delay", 200f, 0f, NoMax, "seconds between income-boost offers");

    /// <summary>Every key above, in this order; declared last so that all of them are set.</summary>
    public static readonly IReadOnlyList<RemoteKey> All =
    [
        ExpBase, ExpIncrement, NextLevelCost, NextLevelThreshold, SpinnerBaseValue, SpinnerIncrementValue,
        SecondLevelIncomeMulti, SpinnerTierMulti, InterFrequency, InterDelayAfterRewarded, IsBannerActive,
        SecondLevelSpinnerMulti, SecondLevelBallMulti, SecondLevelMergeMulti, SecondLevelWheelMulti,
        SpinnerCostsString, MergeCostsString, BallCostsString, WheelCostsString, OfflineCostString,
        SpinnerOfferMinLevel, IdleTutorialTime, RateUsDelay, RewardedForButtonInit, RewardedForButtonDelay,
        InterStartTime, SpecialSpinnerFirstTime, SpecialSpinnerDelay, SpeedUpFirstTime, SpeedUpMulti,
        SpeedUpTime, IncomeBoostFirstTime, IncomeBoostDelay,
    ];
}
