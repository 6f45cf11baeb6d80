using System.Globalization;

namespace Spinworks.Balance;

/// <summary>
/// The pace of a person at the game, as means: seconds between looks at the shop, taps a second while playing,
/// seconds to react to something new on the screen, and minutes between breaks and of a break. Each player
/// draws its own pace around these.
/// </summary>
public sealed record Cadence
{
    public double DecideSeconds { get; init; } = 4;
    public double TapsPerSecond { get; init; } = 1;
    public double ReactionSeconds { get; init; } = 0.8;
    public double BreakEveryMinutes { get; init; } = 12;
    public double BreakMinutes { get; init; } = 2;

    public const string Keys = "decide, taps, reaction, break-every, break-for";

    /// <summary>Reads "key=value,..." over the defaults; break-every=0 means no breaks.</summary>
    public static Cadence Parse(string text)
    {
        var c = new Cadence();
        foreach (string pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v) || v < 0)
                throw new BalanceUsageException($"--cadence: '{pair}' must be key=number of 0 or more (keys: {Keys})");
            c = parts[0] switch
            {
                "decide" when v > 0 => c with { DecideSeconds = v },
                "taps" => c with { TapsPerSecond = v },
                "reaction" => c with { ReactionSeconds = v },
                "break-every" => c with { BreakEveryMinutes = v },
                "break-for" => c with { BreakMinutes = v },
                "decide" => throw new BalanceUsageException("--cadence: decide must be above 0 seconds"),
                _ => throw new BalanceUsageException($"--cadence: unknown key '{parts[0]}' (keys: {Keys})"),
            };
        }
        return c;
    }
}
