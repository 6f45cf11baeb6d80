using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>Every key the game may store, composite keys expanded, with type and default.</summary>
public static class KeyCatalogue
{
    public static IReadOnlyList<SavedKey> All { get; } = Build();

    private static readonly Dictionary<string, SavedKey> ByName = All.ToDictionary(k => k.Name);

    public static SavedKey? Find(string name) => ByName.GetValueOrDefault(name);

    private static List<SavedKey> Build()
    {
        var list = new List<SavedKey>();
        void Int(string name, double? def = 0) => list.Add(new SavedKey(name, SettingType.Int, def));
        void Float(string name, double? def = 0) => list.Add(new SavedKey(name, SettingType.Float, def));

        for (int g = 0; g < 6; g++)
        {
            Int(Keys.Currency(g));
            Int(Keys.MaxCurrency(g));
            Int(Keys.MaxSpend(g));
        }
        foreach (var k in (string[])[Keys.CLevel, Keys.GameLevel, Keys.GameLevelState, Keys.AddSpinnerClickCount, Keys.AddBallClickCount,
                     Keys.MergeClickCount, Keys.IncomeClickCount, Keys.WheelNo, Keys.PlayerExp, Keys.LegacyMoney, Keys.MaxMergeLevel,
                     Keys.IsAnySpinnerInitialized, Keys.GreenBalls, Keys.PurpleBalls, Keys.SwitchCount, Keys.AllWheelBoostCount,
                     Keys.RandomWheelBoostCount, Keys.LifetimeInter, Keys.LifetimeRewarded, Keys.DidRateUs, Keys.IsInterFirstTime,
                     Keys.IsSpecialPopUpShow, Keys.IsIncomeUpShow, Keys.IsSpeedPopped, Keys.TutorialCompleted, Keys.WheelTut,
                     Keys.IsMaster, Keys.IsAutoClick, Keys.IsAddRemoved, Keys.AddBallClickCountMaster,
                     Keys.OpenCloseOfferPopUp, Keys.OpenCloseOfferPopUpRighSide, Keys.OpenCloseMoneyText, Keys.OpenCloseProgressBar,
                     Keys.OpenCloseUpgradeButtons, Keys.OpenCloseClickerBar])
            Int(k);
        Int(Keys.PlayerLevel, 1);
        Int(Keys.LegacyLevel, 1);
        Int(Keys.Fives, 1);
        Int(Keys.IsBallColorDefault, 1);
        for (int w = 0; w <= 3; w++)
            for (int s = 0; s <= 6; s++) Int(Keys.Slot(w, s));
        for (int w = 0; w <= 4; w++)
            for (int k = 0; k <= 3; k++) Int(Keys.Switch(w, k));
        for (int w = 0; w <= 4; w++) Float(Keys.Selective(w));
        Float(Keys.TotalTime);
        foreach (var key in Keys.SplitKeys)
        {
            Int(Keys.HighHalf(key), null);
            Int(Keys.LowHalf(key), null);
        }
        Int(Keys.OfflinePendingSeconds);
        Float(Keys.OfflineIncomeRate);
        Float(Keys.OfflineRateSeconds);

        // Defaults that come from the scene at start-up.
        Float(Keys.GameSpeed, null);
        foreach (var k in (string[])[Keys.BackgroundColorR, Keys.BackgroundColorG, Keys.BackgroundColorB,
                     Keys.BallColorR, Keys.BallColorG, Keys.BallColorB, Keys.CameraFovValue])
            Int(k, null);
        for (int p = 0; p < 4; p++)
            foreach (char axis in "XYZ") Float(Keys.CameraCoordinate(p, axis), null);
        return list;
    }
}
