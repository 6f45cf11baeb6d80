/*
 * Turns a strategy name, "mix" or a file of shares into weights, and assigns each player a
 * strategy from them. Parse tries a strategy name first, then "mix", then a file path, whose lines
 * ParseFile checks one by one. For maps a player index to a point in [0, 1) and walks the running
 * sum of the shares up to it, so the order of Shares decides who gets which strategy.
 */
using System.Globalization;

namespace Spinworks.Balance;

/// <summary>The share of players that follow each strategy. Players get theirs from their index alone, so a slice of the players gets the same.</summary>
public sealed record StrategyMix(IReadOnlyList<(Strategy Strategy, double Share)> Shares)
{
    // The golden ratio's fraction spreads indices evenly over [0, 1) for any number of players.
    private const double Spread = 0.6180339887498949;

    /// <summary>
    /// ParseFile cuts the last five characters, ", mix", off this text for its error message, so
    /// the two must change together.
    /// </summary>
    public static string Names => string.Join(", ", Enum.GetValues<Strategy>().Select(Name)) + ", mix";

    public static StrategyMix Single(Strategy s) => new([(s, 1.0)]);

    public static StrategyMix Even => new([.. Enum.GetValues<Strategy>().Select(s => (s, 1.0))]);

    public Strategy For(int playerIndex)
    {
        // With four equal shares, index 0 gives 0.5 and lands in the third quarter, index 1 gives
        // about 0.118 and lands in the first.
        double u = (playerIndex * Spread + 0.5) % 1.0;
        // Shares are weights relative to their total: 3 and 1 mean 75% and 25%.
        double total = Shares.Sum(s => s.Share), sum = 0;
        foreach (var (strategy, share) in Shares)
        {
            sum += share / total;
            if (u < sum) return strategy;
        }
        // Rounding can leave the running sum just under 1; a point above it goes to the last
        // strategy.
        return Shares[^1].Strategy;
    }

    public static string Name(Strategy s) => s switch
    {
        Strategy.Cheapest => "cheapest",
        Strategy.Payback => "payback",
        Strategy.MergeFirst => "merge-first",
        Strategy.Saver => "saver",
        _ => throw new ArgumentOutOfRangeException(nameof(s)),
    };

    /// <summary>
    /// On failure the out value is the enum's default, Cheapest, so callers must check the result
    /// first.
    /// </summary>
    public static bool TryParseName(string text, out Strategy strategy)
    {
        foreach (var s in Enum.GetValues<Strategy>())
            if (Name(s) == text.Trim().ToLowerInvariant())
            {
                strategy = s;
                return true;
            }
        strategy = default;
        return false;
    }

    /// <summary>A strategy name, "mix" (an even share of each), or a file of "name share" lines (# comments).</summary>
    public static StrategyMix Parse(string text)
    {
        if (TryParseName(text, out var one)) return Single(one);
        if (text.Trim().Equals("mix", StringComparison.OrdinalIgnoreCase)) return Even;
        if (!File.Exists(text)) throw new BalanceUsageException($"--strategy: '{text}' is neither a strategy ({Names}) nor a file");
        return ParseFile(text, File.ReadAllLines(text));
    }

    public static StrategyMix ParseFile(string name, IEnumerable<string> lines)
    {
        var shares = new List<(Strategy, double)>();
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            string line = raw.Split('#', 2)[0].Trim();
            if (line.Length == 0) continue;
            // "payback = 30%" splits into "payback" and "30%"; a space before the percent sign
            // would make a third part and be refused.
            var parts = line.Split([' ', '\t', '=', ':'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !TryParseName(parts[0], out var s)
                || !double.TryParse(parts[1].TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double share) || share < 0)
                throw new BalanceUsageException($"{name} line {number}: expected 'strategy share' with a strategy of {Names[..^5]} and a share of 0 or more: {raw}");
            if (shares.Any(x => x.Item1 == s)) throw new BalanceUsageException($"{name} line {number}: {parts[0]} is named twice");
            shares.Add((s, share));
        }
        // Also refuses a file with no entries; For divides by this total.
        if (shares.Sum(s => s.Item2) <= 0) throw new BalanceUsageException($"{name}: no strategy has a share above 0");
        return new StrategyMix(shares);
    }
}
