using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Spinworks.Platform;

/// <summary>
/// How the simulated advert mediation behaves. Written as comma-separated <c>key=value</c> pairs:
/// <c>fill=always|never|fail|0..1</c>, <c>auto=on|off</c>, <c>video=watch|skip</c>, <c>revenue=none|number</c>.
/// </summary>
public sealed record AdSimulationSettings
{
    public const string Keys = "fill, auto, video, revenue";

    /// <summary>Share of load requests that get an advert: 1 always, 0 never, in between drawn per request.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Rewarded videos load but fail to play (fill=fail).</summary>
    public bool VideosFail { get; init; }

    /// <summary>Adverts end without a press: headless runs need this; in the window the player closes them.</summary>
    public bool AnswersByItself { get; init; } = true;

    /// <summary>A rewarded video that answers by itself is closed early instead of watched to the end.</summary>
    public bool SkipsVideos { get; init; }

    /// <summary>Revenue of each impression in US dollars; null sends impressions without revenue.</summary>
    public double? RevenuePerImpression { get; init; } = 0.0042;

    public static AdSimulationSettings Headless { get; } = new();

    public static AdSimulationSettings Window { get; } = new() { AnswersByItself = false };

    /// <summary>Reads settings starting from <see cref="Headless"/>.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out AdSimulationSettings? settings, out string error) =>
        TryParse(text, Headless, out settings, out error);

    /// <summary>Reads settings over <paramref name="start"/>; keys left out keep its values, a repeated key is refused.</summary>
    public static bool TryParse(string text, AdSimulationSettings start, [NotNullWhen(true)] out AdSimulationSettings? settings, out string error)
    {
        settings = null;
        var result = start;
        var seen = new HashSet<string>();
        foreach (string pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = pair.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || parts[1].Length == 0)
            {
                error = $"advert setting '{pair}' needs the form key=value (keys: {Keys})";
                return false;
            }
            string key = parts[0].ToLowerInvariant(), value = parts[1].ToLowerInvariant();
            if (!seen.Add(key))
            {
                error = $"advert setting {parts[0]} is given twice";
                return false;
            }
            AdSimulationSettings? next = key switch
            {
                "fill" => WithFill(result, value),
                "auto" => value switch { "on" => result with { AnswersByItself = true }, "off" => result with { AnswersByItself = false }, _ => null },
                "video" => value switch { "watch" => result with { SkipsVideos = false }, "skip" => result with { SkipsVideos = true }, _ => null },
                "revenue" => WithRevenue(result, value),
                _ => null,
            };
            if (next is null)
            {
                error = key switch
                {
                    "fill" => $"fill must be always, never, fail or a fraction from 0 to 1, not '{parts[1]}'",
                    "auto" => $"auto must be on or off, not '{parts[1]}'",
                    "video" => $"video must be watch or skip, not '{parts[1]}'",
                    "revenue" => $"revenue must be none or a number of dollars of 0 or more, not '{parts[1]}'",
                    _ => $"unknown advert setting '{parts[0]}' (keys: {Keys})",
                };
                return false;
            }
            result = next;
        }
        settings = result;
        error = "";
        return true;
    }

    private static AdSimulationSettings? WithFill(AdSimulationSettings s, string value) => value switch
    {
        "always" => s with { FillRate = 1, VideosFail = false },
        "never" => s with { FillRate = 0, VideosFail = false },
        "fail" => s with { FillRate = 1, VideosFail = true },
        _ => TryNumber(value, out double rate) && rate is >= 0 and <= 1 ? s with { FillRate = rate, VideosFail = false } : null,
    };

    private static AdSimulationSettings? WithRevenue(AdSimulationSettings s, string value) =>
        value == "none" ? s with { RevenuePerImpression = null }
        : TryNumber(value, out double dollars) && dollars >= 0 ? s with { RevenuePerImpression = dollars }
        : null;

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
