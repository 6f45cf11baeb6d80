using System.Globalization;

namespace Spinworks.Economy;

/// <summary>
/// What time away pays: a share of the income per second the player was earning, for at most a limit. Every
/// INCOME upgrade raises both. Times are whole calendar seconds.
/// </summary>
public static class OfflineRules
{
    /// <summary>A gap between two frames longer than this is an absence (the machine slept), not play.</summary>
    public const long AbsenceSeconds = 60;

    public const int BaseSharePercent = 10, SharePercentPerUpgrade = 10, MaxSharePercent = 80;
    public const long BaseLimitSeconds = 2 * 3600, LimitSecondsPerUpgrade = 2 * 3600;

    public static int SharePercent(int upgrades) => (int)Math.Min(BaseSharePercent + (long)SharePercentPerUpgrade * Math.Max(upgrades, 0), MaxSharePercent);

    public static long LimitSeconds(int upgrades) => BaseLimitSeconds + LimitSecondsPerUpgrade * Math.Max(upgrades, 0);

    /// <summary>
    /// Seconds away that count: from the later of the last time seen and the latest time ever seen, so a clock set back
    /// pays nothing until it passes the latest again, and a clock moved forward pays at most the limit.
    /// </summary>
    public static long AwaySeconds(long lastSeen, long latestSeen, long now) => Math.Max(now - Math.Max(lastSeen, latestSeen), 0);

    public static long PaidSeconds(long awaySeconds, int upgrades) => Math.Clamp(awaySeconds, 0, LimitSeconds(upgrades));

    /// <summary>Whole money earned while away, at <paramref name="ratePerSecond"/>; never negative, never past the money's ceiling.</summary>
    public static long Amount(double ratePerSecond, long awaySeconds, int upgrades)
    {
        if (!(ratePerSecond > 0)) return 0;
        double amount = Math.Floor(ratePerSecond * SharePercent(upgrades) / 100.0 * PaidSeconds(awaySeconds, upgrades));
        return amount >= CurrencyMath.MaxValue ? CurrencyMath.MaxValue : (long)amount;
    }

    /// <summary>What <paramref name="upgrades"/> upgrades give, as the INCOME button says it: "offline 30 % for 6 h".</summary>
    public static string Gives(int upgrades, string gap = " ") =>
        string.Create(CultureInfo.InvariantCulture, $"offline {SharePercent(upgrades)} %{gap}for {LimitSeconds(upgrades) / 3600} h");

    /// <summary>What the next upgrade gives, for one who has bought <paramref name="upgrades"/>.</summary>
    public static string NextUpgradeGives(int upgrades, string gap = " ") => Gives(Math.Max(upgrades, 0) + 1, gap);

    /// <summary>A time away as the welcome-back card says it: "45 s", "12 min", "2 h 05 min", "3 d 4 h".</summary>
    public static string FormatDuration(long seconds)
    {
        seconds = Math.Max(seconds, 0);
        var inv = CultureInfo.InvariantCulture;
        if (seconds < 60) return string.Create(inv, $"{seconds} s");
        if (seconds < 3600) return string.Create(inv, $"{seconds / 60} min");
        if (seconds < 86400) return string.Create(inv, $"{seconds / 3600} h {seconds % 3600 / 60:00} min");
        return string.Create(inv, $"{seconds / 86400} d {seconds % 86400 / 3600} h");
    }
}
