namespace Spinworks.Economy;

/// <summary>
/// The keys the game writes on its own while the player watches: payouts (the money and its record),
/// experience with the level it fills, the play clock, and the offline earnings' calendar and income average.
/// Their changes alone are saved once a second; anything else a frame changes is a player's doing and is saved
/// in that frame.
/// </summary>
public static class PassiveKeys
{
    public static IReadOnlySet<string> All { get; } = new HashSet<string>(
        [
            .. Enumerable.Range(0, 6).Select(Keys.Currency),
            .. Enumerable.Range(0, 6).Select(Keys.MaxCurrency),
            Keys.PlayerExp,
            Keys.PlayerLevel,
            Keys.TotalTime,
            .. new[] { Keys.LastSeenTime, Keys.LatestSeenTime }.SelectMany(t => new[] { Keys.HighHalf(t), Keys.LowHalf(t) }),
            Keys.OfflineIncomeRate,
            Keys.OfflineRateSeconds,
        ],
        StringComparer.Ordinal);
}
