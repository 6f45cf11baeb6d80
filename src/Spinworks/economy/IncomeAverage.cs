using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// The money earned per second over the last minutes of play, kept in the store so it outlives the run: an average
/// over at most <see cref="WindowSeconds"/>, weighted by how much of that window has been played so far, so a short
/// first session already reads its true rate.
/// </summary>
public static class IncomeAverage
{
    public const double WindowSeconds = 300;

    public static double Rate(ISettingsStore store) => Finite(store.GetFloat(Keys.OfflineIncomeRate, 0f));

    /// <summary>Folds <paramref name="earned"/> money over <paramref name="seconds"/> of play into the average.</summary>
    public static void Add(ISettingsStore store, double earned, double seconds)
    {
        if (!(seconds > 0)) return;
        double weight = Math.Min(Finite(store.GetFloat(Keys.OfflineRateSeconds, 0f)), WindowSeconds);
        double rate = (Rate(store) * weight + Math.Max(earned, 0)) / (weight + seconds);
        store.SetFloat(Keys.OfflineIncomeRate, (float)Math.Min(rate, float.MaxValue));
        store.SetFloat(Keys.OfflineRateSeconds, (float)Math.Min(weight + seconds, WindowSeconds));
    }

    // A hand-edited row may hold anything; what is not a usable count reads as nothing earned yet.
    private static double Finite(float value) => float.IsFinite(value) && value > 0 ? value : 0;
}
