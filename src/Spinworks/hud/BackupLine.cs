using System.Globalization;
using System.Text.RegularExpressions;
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>How a backup reads on the menu's Backups page: when, why, the stage and the money.</summary>
public static partial class BackupLine
{
    /// <summary>"23 Dec 2026, 18:24 · at a start · stage 1 · 12.3K$", in the player's own time.</summary>
    public static string Of(BackupInfo backup, BackupSummary? held, TimeZoneInfo zone)
    {
        var head = When(backup, zone) + " · " + Why(backup.Reason);
        return held is null ? head + " · cannot be read"
            : string.Create(CultureInfo.InvariantCulture, $"{head} · stage {held.Stage} · {held.MoneyText}{CurrencyStyle.Sign}");
    }

    public static string When(BackupInfo backup, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeFromUtc(backup.TakenUtc, zone).ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The reason a backup was taken, in words; a second copy in the same second ends in "-2", which says nothing more.</summary>
    public static string Why(string reason) => Numbered().Replace(reason, "") switch
    {
        "start" => "at a start",
        "next-level" => "before the next stage",
        "money-reset" => "before a money reset",
        "full-reset" => "before a full reset",
        "before-restore" => "before a restore",
        var other => other,
    };

    [GeneratedRegex(@"-\d+$")]
    private static partial Regex Numbered();
}
