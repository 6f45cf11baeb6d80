/*
 * Builds one table describing the saved settings, once, when the class is initialised. Build fills
 * a list through small local helpers, one per kind of value, and loops expand the keys that carry
 * a wheel, slot or group number. All publishes that list in the order it was built, ByName indexes
 * it, and Find answers lookups by name. Nothing here reads, clamps or writes a stored value: the
 * entries only say what a value may be, so a range must be kept in step with the code that writes
 * the key.
 */
using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>Every key the game may store, composite keys expanded, with type, default, valid range and meaning.</summary>
public static class KeyCatalogue
{
    /// <summary>Highest spinner level a slot may hold; well above what merging reaches, low enough that a payout's level loop stays short.</summary>
    public const int MaxSpinnerLevel = 1000;

    /// <summary>Most balls a player may own; the start-up creates this many plus five (10 s of play with all of them cost 2 s headless).</summary>
    public const int MaxBalls = 5_000;

    /// <summary>
    /// EXPManager.Target loops once per level above the first, at start and at each level gained,
    /// so this bound also limits that loop to 9,999 passes.
    /// </summary>
    public const int MaxPlayerLevel = 10_000;

    // Counts have no bound in play; a billion leaves room for every increment without overflowing an int.
    private const double AnyCount = 1_000_000_000;

    /// <summary>
    /// Must stay above ByName: static initialisers run in textual order, and ByName would otherwise
    /// be built from null and throw.
    /// </summary>
    public static IReadOnlyList<SavedKey> All { get; } = Build();

    /// <summary>
    /// Names must be unique. A key added twice in Build makes ToDictionary throw, which fails the
    /// initialisation of the whole class.
    /// </summary>
    private static readonly Dictionary<string, SavedKey> ByName = All.ToDictionary(k => k.Name);

    /// <summary>
    /// Null for a name the catalogue doesn't hold; the match is exact, including case.
    /// </summary>
    public static SavedKey? Find(string name) => ByName.GetValueOrDefault(name);

    private static List<SavedKey> Build()
    {
        var list = new List<SavedKey>();
        // A null default means that no fixed value can be given here. Bounds are doubles so that
        // whole and fractional settings share one record; a double holds every int exactly.
        void Int(string name, double? def, double min, double max, string meaning) => list.Add(new SavedKey(name, SettingType.Int, def, min, max, meaning));
        void Float(string name, double? def, double min, double max, string meaning) => list.Add(new SavedKey(name, SettingType.Float, def, min, max, meaning));
        void Count(string name, string meaning) => Int(name, 0, 0, AnyCount, meaning);
        void Flag(string name, string meaning, int def = 0) => Int(name, def, 0, 1, meaning);

        // Money and economy
        for (int g = 0; g < 6; g++)
        {
            // Group g weighs 1000 to the power 5 - g, so [0, 0, 0, 1, 500, 0] is 1,500,000. Each
            // group is a base-1000 digit, hence the range 0 to 999.
            string which = g == 5 ? "the units" : g == 0 ? "the most significant (quadrillions)" : $"base-1000 group {g}";
            Int(Keys.Currency(g), 0, 0, 999, $"money, {which}");
            Int(Keys.MaxCurrency(g), 0, 0, 999, $"highest money held, {which}");
            Int(Keys.MaxSpend(g), 0, 0, 999, $"total money spent, {which}");
        }
        Int(Keys.CLevel, 0, 0, 1, "level: 0 the first, 1 after the next-level step");
        Count(Keys.GameLevel, "publisher-facing level, one step per five spinners bought (0 before the first run)");
        Count(Keys.GameLevelState, "1 once the field has started, + 1 per wheel bought");
        Count(Keys.AddSpinnerClickCount, "spinners bought, paid and free; the row of the next spinner price");
        // The five starting balls come on top, so the highest value allowed here starts the game
        // with 5,005.
        Int(Keys.AddBallClickCount, 0, 0, MaxBalls, "balls bought; the game starts with this + 5 balls");
        Count(Keys.MergeClickCount, "merges bought; the row of the next merge price");
        Count(Keys.IncomeClickCount, "offline-income upgrades bought");
        Int(Keys.WheelNo, 0, 0, 3, "number of the last wheel bought (wheel 0 comes free)");
        Int(Keys.PlayerLevel, 1, 1, MaxPlayerLevel, "player level (experience)");
        Count(Keys.PlayerExp, "experience points toward the next player level");
        Int(Keys.LegacyLevel, 1, int.MinValue, int.MaxValue, "legacy level index; not used");
        Int(Keys.LegacyMoney, 0, int.MinValue, int.MaxValue, "legacy whole-number money; not written");

        // Play field
        Int(Keys.MaxMergeLevel, 0, 0, MaxSpinnerLevel, "highest spinner level produced by a merge");
        // Four wheels of seven slots give 28 keys. The switch loop below runs to wheel 4, one
        // wheel further than this one.
        for (int w = 0; w <= 3; w++)
            for (int s = 0; s <= 6; s++) Int(Keys.Slot(w, s), 0, 0, MaxSpinnerLevel, $"level of the spinner in slot {s} of wheel {w}, 0 empty");
        Flag(Keys.IsAnySpinnerInitialized, "1 once the first spinner was put on an empty wheel 0");
        for (int w = 0; w <= 4; w++)
            for (int k = 0; k <= 3; k++) Flag(Keys.Switch(w, k), $"1 when switch {k} of wheel {w} is present");

        // Skill cards
        for (int w = 0; w <= 4; w++) Float(Keys.Selective(w), 0, 0, 1000, $"extra income factor of wheel {w} won with skill cards");
        Int(Keys.GreenBalls, 0, 0, MaxBalls, "green balls granted by skill cards");
        Int(Keys.PurpleBalls, 0, 0, MaxBalls, "purple balls granted by skill cards");
        Int(Keys.SwitchCount, 0, 0, 16, "switches granted by skill cards");
        Count(Keys.AllWheelBoostCount, "all-wheel boosts chosen");
        Count(Keys.RandomWheelBoostCount, "random-wheel boosts chosen");

        // Adverts
        Count(Keys.LifetimeInter, "interstitial adverts requested on this install");
        Count(Keys.LifetimeRewarded, "rewarded adverts granted on this install");

        // HUD and start screens
        Float(Keys.TotalTime, 0, 0, AnyCount, "total play time in seconds");
        Int(Keys.Fives, 1, 1, AnyCount, "index of the next five-minute play-time milestone");
        Flag(Keys.DidRateUs, "1 once the rating delay has run out");
        Flag(Keys.IsInterFirstTime, "1 after the HUD's first start on this install");
        Flag(Keys.IsSpecialPopUpShow, "1 once the special-spinner pop-up was offered");
        Flag(Keys.IsIncomeUpShow, "1 once the income-up pop-up was offered");
        Flag(Keys.IsSpeedPopped, "1 once the speed-up pop-up was offered");
        Flag(Keys.TutorialCompleted, "1 once the first-run tap hint was shown");
        Flag(Keys.WheelTut, "1 once the wheel-select hint was dismissed");

        // Offline earnings
        foreach (var key in Keys.SplitKeys)
        {
            // Each half is raw bits, so the full int range is valid and a lower half can be
            // negative: 3,000,000,000 splits into 0 and -1,294,967,296. There is no default
            // because absence has a meaning: without a last time seen, OfflineEarnings pays
            // nothing at start.
            Int(Keys.HighHalf(key), null, int.MinValue, int.MaxValue, $"{key}: the upper 32 bits of a 64-bit value");
            Int(Keys.LowHalf(key), null, int.MinValue, int.MaxValue, $"{key}: the lower 32 bits of a 64-bit value");
        }
        // OfflineEarnings adds up absences as a long and caps the sum at int.MaxValue before
        // storing it.
        Int(Keys.OfflinePendingSeconds, 0, 0, int.MaxValue, "seconds away that the uncollected offline money stands for");
        Float(Keys.OfflineIncomeRate, 0, 0, float.MaxValue, "income per second averaged over the last minutes of play");
        // Shares its bound with IncomeAverage.Add, which caps the stored seconds at the same
        // constant, so a longer window moves both.
        Float(Keys.OfflineRateSeconds, 0, 0, IncomeAverage.WindowSeconds, "seconds of play the income average holds");

        // Tuning panel
        Flag(Keys.IsMaster, "1 once the panel's access code was entered");
        Float(Keys.GameSpeed, null, 0, 10, "game speed (time scale); default the panel's 1");
        Flag(Keys.IsAutoClick, "1: automatic tapping on");
        Flag(Keys.IsAddRemoved, "1: adverts switched off");
        // May be negative: -5 offsets the five balls the game otherwise starts with.
        Int(Keys.AddBallClickCountMaster, 0, -5, MaxBalls, "balls added at start-up while the panel is unlocked");
        foreach (var (key, channel) in (ReadOnlySpan<(string, string)>)[(Keys.BackgroundColorR, "red"), (Keys.BackgroundColorG, "green"), (Keys.BackgroundColorB, "blue")])
            Int(key, null, 0, 255, $"background colour, {channel}; default the scene's");
        // The one flag here that defaults to 1, so a store without this row uses the default ball
        // colour.
        Flag(Keys.IsBallColorDefault, "1: default ball colour, 0: the saved one", def: 1);
        foreach (var (key, channel) in (ReadOnlySpan<(string, string)>)[(Keys.BallColorR, "red"), (Keys.BallColorG, "green"), (Keys.BallColorB, "blue")])
            Int(key, null, 0, 255, $"ball colour, {channel}; default the panel's");
        Int(Keys.CameraFovValue, null, 20, 100, "camera field of view in degrees; default the camera's");
        foreach (var (key, element) in (ReadOnlySpan<(string, string)>)[(Keys.OpenCloseOfferPopUp, "the offer pop-up"),
                     (Keys.OpenCloseOfferPopUpRighSide, "the right-side offers"), (Keys.OpenCloseMoneyText, "the money text"),
                     (Keys.OpenCloseProgressBar, "the progress bar"), (Keys.OpenCloseUpgradeButtons, "the buy buttons"),
                     (Keys.OpenCloseClickerBar, "the tap bar")])
            Flag(key, $"1: {element} switched off");
        // Keys count placements from 0 while the meaning text counts from 1; four placements of
        // three axes give 12 keys.
        for (int p = 0; p < 4; p++)
            foreach (char axis in "XYZ") Float(Keys.CameraCoordinate(p, axis), null, -1000, 1000, $"camera placement {p + 1}, {axis}; default the scene's");
        return list;
    }
}
