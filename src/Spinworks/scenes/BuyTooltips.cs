/*
 * Attaches tooltips to the five buy buttons, each given a function rather than a finished text, so
 * counts, prices and income are read when the tooltip asks. Most texts end with When, which turns
 * the income meter's estimate into a waiting time. The merge text first uses Merge to find which
 * level would be taken.
 */
using System.Globalization;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Scenes;

/// <summary>What each buy button's tooltip says: what it buys, and when the present income covers its price.</summary>
public static class BuyTooltips
{
    public static void Build(UIManager economy)
    {
        // Without a wheel manager the pattern fails and the ordinary purchase text is shown, not
        // the one about full wheels.
        Add(economy.addSpinner, () => WheelManager.Instance is { } field && !field.canSpinnerPurchased()
            ? "Every wheel is full: merge spinners to make room"
            : "A level-1 spinner on the chosen wheel\n" + When(UIManager.GetRow(economy.spinnerCostArray, UIManager.addSpinnerClickCount)));
        Add(economy.addBall, () => "One more ball in the queue\n" + When(UIManager.GetRow(economy.ballCostsArray, economy.addBallClikCount)));
        Add(economy.mergeSpinner, () => Merge() is { } level
            ? $"Merges three level-{level} spinners into one level-{level + 1}\n" + When(UIManager.GetRow(economy.mergeCostsArray, economy.mergeClickCount))
            : "Needs three spinners of one level");
        // The stored number is the index of the last bought wheel, 0 to 3, so 3 means four wheels;
        // below that it also picks the next wheel's price row.
        Add(economy.addWheel, () => Settings.GetInt(Keys.WheelNo) >= 3
            ? "All four wheels are bought"
            : "The next wheel, whose deliveries pay more\n" + When(UIManager.GetRow(economy.wheelCostsArray, Settings.GetInt(Keys.WheelNo))));
        Add(economy.offlineIncome, () => "More income while the game is closed\n" + When(UIManager.GetRow(economy.offlineIncomeArray, economy.incomeClickCount)));
    }

    public static void Add(GameObject target, Func<string> describe) => target.AddComponent(new Tooltip { describe = describe });

    public static void Add(GameObject target, string text) => target.AddComponent(new Tooltip { text = text });

    /// <summary>"Affordable now", "Affordable in 42 s", "in 3 min", or what to wait for when nothing comes in.</summary>
    public static string When(int[] price)
    {
        // Null covers a missing meter as well as one that gives no estimate.
        double? seconds = IncomeMeter.Instance?.SecondsUntil(price);
        // Arms are tried from the top, and rounding up keeps the wait from being understated: 0.3
        // gives "1 s", 119.5 gives "120 s", 121 gives "3 min" and 7200 gives "2 h".
        return seconds switch
        {
            null => "Not affordable yet",
            0 => "Affordable now",
            < 120 => "Affordable in " + Math.Ceiling(seconds.Value).ToString(CultureInfo.InvariantCulture) + " s",
            < 7200 => "Affordable in " + Math.Ceiling(seconds.Value / 60).ToString(CultureInfo.InvariantCulture) + " min",
            _ => "Affordable in " + Math.Ceiling(seconds.Value / 3600).ToString(CultureInfo.InvariantCulture) + " h",
        };
    }

    // The lowest level with three spinners on the bought wheels: the one a merge takes.
    private static int? Merge()
    {
        int wheels = Settings.GetInt(Keys.WheelNo);
        var counts = new Dictionary<int, int>();
        // Inclusive, because the setting is an index: 0 still means one wheel to search.
        for (int w = 0; w <= wheels; w++)
            for (int s = 0; s < WheelManager.SlotsPerWheel; s++)
                if (Settings.GetInt(Keys.Slot(w, s)) is > 0 and var level) counts[level] = counts.GetValueOrDefault(level) + 1;
        // The cast to a nullable int makes Min return null when no level qualifies, where a plain
        // int would throw. Levels 1, 1, 2, 2, 2, 3, 3, 3 give 2.
        return counts.Where(c => c.Value >= 3).Select(c => (int?)c.Key).Min();
    }
}
