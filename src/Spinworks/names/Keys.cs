namespace Spinworks.Names;

/// <summary>Every saved key of the game, spelled once. Composite keys join their parts with no separator.</summary>
public static class Keys
{
    // Money and economy
    public const string CurrencyPrefix = "currency";
    public const string MaxCurrencyPrefix = "maxCurrency";
    public const string MaxSpendPrefix = "maxSpend";
    public const string CLevel = "cLevel";
    public const string GameLevel = "gameLevel";
    public const string GameLevelState = "gameLevelState";
    public const string AddSpinnerClickCount = "addSpinnerClickCount";
    public const string AddBallClickCount = "addBallClickCount";
    public const string MergeClickCount = "mergeClickCount";
    public const string IncomeClickCount = "incomeClickCount";
    public const string WheelNo = "wheelNo";
    public const string PlayerLevel = "playerLevel";
    public const string PlayerExp = "playerEXP";
    public const string LegacyLevel = "level";
    public const string LegacyMoney = "money";

    // Play field
    public const string MaxMergeLevel = "maxMergeLevel";
    public const string IsAnySpinnerInitialized = "isAnySpinnerInitialized";

    // Skill cards
    public const string GreenBalls = "greenBalls";
    public const string PurpleBalls = "purpleBalls";
    public const string SwitchCount = "switchcount";
    public const string AllWheelBoostCount = "allwheelboostcount";
    public const string RandomWheelBoostCount = "randomwheelboostcount";

    // Adverts
    public const string LifetimeInter = "lifetimeInter";
    public const string LifetimeRewarded = "lifetimeRewarded";

    // HUD and start screens
    public const string TotalTime = "totalTime";
    public const string Fives = "fives";
    public const string DidRateUs = "didrateus";
    public const string IsInterFirstTime = "isInterFirstTime";
    public const string IsSpecialPopUpShow = "isSpecialPopUpShow";
    public const string IsIncomeUpShow = "isIncomeUpShow";
    public const string IsSpeedPopped = "isSpeedPopped";
    public const string TutorialCompleted = "tutorialCompleted";
    public const string WheelTut = "wheelTut";

    // Tuning panel
    public const string IsMaster = "isMaster";
    public const string GameSpeed = "gameSpeed";
    public const string IsAutoClick = "isAutoClick";
    public const string IsAddRemoved = "isAddRemoved";
    public const string AddBallClickCountMaster = "addBallClickCountMaster";
    public const string BackgroundColorR = "bacgroundColorR";
    public const string BackgroundColorG = "bacgroundColorG";
    public const string BackgroundColorB = "bacgroundColorB";
    public const string IsBallColorDefault = "isBallColorDefault";
    public const string BallColorR = "ballColorR";
    public const string BallColorG = "ballColorG";
    public const string BallColorB = "ballColorB";
    public const string CameraFovValue = "cameraFovValue";
    public const string OpenCloseOfferPopUp = "OpenCloseOfferPopUp";
    public const string OpenCloseOfferPopUpRighSide = "OpenCloseOfferPopUpRighSide";
    public const string OpenCloseMoneyText = "OpenCloseMoneyText";
    public const string OpenCloseProgressBar = "OpenCloseProgressBar";
    public const string OpenCloseUpgradeButtons = "OpenCloseUpgradeButtons";
    public const string OpenCloseClickerBar = "OpenCloseClickerBar";

    // Offline earnings: two calendar times and the money waiting on the card (each 64-bit, as two int halves, see
    // HighHalf/LowHalf), the seconds away it stands for, and the income average.
    public const string LastSeenTime = "lastSeenTime";
    public const string LatestSeenTime = "latestSeenTime";
    public const string OfflinePending = "offlinePending";
    public const string OfflinePendingSeconds = "offlinePendingSeconds";
    public const string OfflineIncomeRate = "offlineIncomeRate";
    public const string OfflineRateSeconds = "offlineRateSeconds";

    /// <summary>"currency0" … "currency5": group g of the money.</summary>
    public static string Currency(int group) => CurrencyKeys[group];
    public static string MaxCurrency(int group) => MaxCurrencyKeys[group];
    public static string MaxSpend(int group) => MaxSpendKeys[group];

    /// <summary>The six keys of the money, of its record and of the spending record, lowest group last.</summary>
    public static IReadOnlyList<string> CurrencyGroups => CurrencyKeys;
    public static IReadOnlyList<string> MaxCurrencyGroups => MaxCurrencyKeys;
    public static IReadOnlyList<string> MaxSpendGroups => MaxSpendKeys;

    // The money is saved after every payout: its twelve keys are spelled once, not at every save.
    private static readonly string[] CurrencyKeys = Groups(CurrencyPrefix);
    private static readonly string[] MaxCurrencyKeys = Groups(MaxCurrencyPrefix);
    private static readonly string[] MaxSpendKeys = Groups(MaxSpendPrefix);

    private static string[] Groups(string prefix) => [.. Enumerable.Range(0, 6).Select(g => prefix + g)];

    /// <summary>"wheel1slot3": the level of the spinner in slot s of wheel w, 0 for none.</summary>
    public static string Slot(int wheel, int slot) => "wheel" + wheel + "slot" + slot;

    /// <summary>"wheel2switch0": 1 when switch k of wheel w is present.</summary>
    public static string Switch(int wheel, int k) => "wheel" + wheel + "switch" + k;

    /// <summary>"wheel0selective": the skill-card income bonus of wheel w (a float).</summary>
    public static string Selective(int wheel) => "wheel" + wheel + "selective";

    /// <summary>Camera placement p (0 first … 3 fourth), axis "X", "Y" or "Z": "firstCameraXValue".</summary>
    public static string CameraCoordinate(int placement, char axis) => CameraOrdinals[placement] + "Camera" + axis + "Value";

    /// <summary>"lastSeenTimeHigh": the upper 32 bits of a 64-bit value the int rows cannot hold whole.</summary>
    public static string HighHalf(string key) => Halves.TryGetValue(key, out var k) ? k.High : key + "High";

    /// <summary>"lastSeenTimeLow": the lower 32 bits, kept as the int with the same bit pattern.</summary>
    public static string LowHalf(string key) => Halves.TryGetValue(key, out var k) ? k.Low : key + "Low";

    /// <summary>The 64-bit values kept as two halves.</summary>
    public static readonly string[] SplitKeys = [LastSeenTime, LatestSeenTime, OfflinePending];

    // The times are written every second of play: spelled once, not at every write.
    private static readonly Dictionary<string, (string High, string Low)> Halves = SplitKeys.ToDictionary(t => t, t => (t + "High", t + "Low"));

    private static readonly string[] CameraOrdinals = ["first", "second", "third", "fourth"];
}
