using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>The three bulk changes of the saved state.</summary>
public static class SavedState
{
    /// <summary>Moving on to the second level: the run starts over with scaled prices; records, play time and settings stay.</summary>
    public static void ApplyNextLevelReset(ISettingsStore store)
    {
        store.Backup("next-level");
        store.SetInt(Keys.CLevel, 1);
        foreach (var key in (string[])[Keys.AddBallClickCount, Keys.AddSpinnerClickCount, Keys.MergeClickCount, Keys.WheelNo,
                     Keys.IncomeClickCount, Keys.GreenBalls, Keys.PurpleBalls, Keys.MaxMergeLevel])
            store.SetInt(key, 0);
        store.SetInt(Keys.PlayerLevel, 1);
        store.SetInt(Keys.PlayerExp, 0);
        for (int w = 0; w <= 4; w++) store.SetFloat(Keys.Selective(w), 0f);
        for (int w = 0; w <= 3; w++)
            for (int s = 0; s <= 6; s++) store.SetInt(Keys.Slot(w, s), 0);
        for (int w = 0; w <= 4; w++)
            for (int k = 0; k <= 3; k++) store.SetInt(Keys.Switch(w, k), 0);
        store.SetInt(Keys.IsAnySpinnerInitialized, 0);
        for (int g = 0; g < 6; g++) store.SetInt(Keys.Currency(g), 0);
        // The new level earns at its own rate: time away right after the step pays nothing from the old one.
        store.SetFloat(Keys.OfflineIncomeRate, 0f);
        store.SetFloat(Keys.OfflineRateSeconds, 0f);
    }

    /// <summary>The tuning panel's money reset: the money and its record go.</summary>
    public static void ApplyMoneyReset(ISettingsStore store)
    {
        store.Backup("money-reset");
        for (int g = 0; g < 6; g++)
        {
            store.DeleteKey(Keys.Currency(g));
            store.DeleteKey(Keys.MaxCurrency(g));
        }
    }

    /// <summary>The tuning panel's clear-all: the next start is a first run.</summary>
    public static void ApplyClearAll(ISettingsStore store)
    {
        store.Backup("full-reset");
        store.DeleteAll();
    }
}
