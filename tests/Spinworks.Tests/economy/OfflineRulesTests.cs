/*
 * Checks the offline-pay arithmetic without a running game: share and limit for each upgrade
 * count, time away, the amount, the texts and the storage beneath them. The rules are called with
 * plain numbers, while the storage tests write through StoredLong or IncomeAverage to an in-memory
 * store and read the result back.
 */
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Tests.Economy;

public sealed class OfflineRulesTests
{
    [Theory]
    [InlineData(0, 10, 2)]
    [InlineData(1, 20, 4)]
    [InlineData(2, 30, 6)]
    [InlineData(6, 70, 14)]
    [InlineData(7, 80, 16)]
    [InlineData(9, 80, 20)]   // the share stops at 80 %, the limit does not
    public void Each_upgrade_raises_the_share_to_at_most_80_percent_and_the_limit_by_2_hours(int upgrades, int percent, int hours)
    {
        // The share is 10 % plus 10 for each upgrade, the limit 2 h plus 2. Nine upgrades would
        // make 100 %, which is cut to 80 %, while the limit goes on to 20 h.
        Assert.Equal(percent, OfflineRules.SharePercent(upgrades));
        Assert.Equal(hours * 3600L, OfflineRules.LimitSeconds(upgrades));
        Assert.Equal($"offline {percent} % for {hours} h", OfflineRules.Gives(upgrades));
    }

    [Fact]
    public void The_button_tells_what_the_next_upgrade_gives() => Assert.Equal("offline 30 % for 6 h", OfflineRules.NextUpgradeGives(1));

    [Theory]
    [InlineData(1000, 1000, 1500, 500)]        // an ordinary absence
    [InlineData(1000, 5000, 1500, 0)]          // the clock was set back: nothing, and never negative
    [InlineData(1000, 5000, 4999, 0)]
    [InlineData(1000, 5000, 6000, 1000)]       // back, then forward again: only the time past the latest counts
    [InlineData(5000, 5000, 1000, 0)]
    public void Time_away_counts_from_the_later_of_the_last_and_the_latest_time_seen(long lastSeen, long latest, long now, long away) =>
        Assert.Equal(away, OfflineRules.AwaySeconds(lastSeen, latest, now));

    /// <summary>
    /// The year-long row shows both caps at once: 16 h is 57,600 s, and 80 % of 100 is 80 a second,
    /// so 4,608,000. Zero, negative and NaN rates pay 0.
    /// </summary>
    [Theory]
    [InlineData(100.0, 3600, 0, 36_000)]
    [InlineData(100.0, 3 * 3600, 0, 72_000)]           // past the 2 h limit
    [InlineData(100.0, 3 * 3600, 1, 216_000)]          // 20 % for 3 h, inside 4 h
    [InlineData(100.0, 365L * 86400, 7, 4_608_000)]    // a clock a year ahead pays the 16 h limit at 80 %
    [InlineData(0.0, 3600, 3, 0)]
    [InlineData(-5.0, 3600, 3, 0)]
    [InlineData(double.NaN, 3600, 3, 0)]
    [InlineData(1e30, 3600, 0, CurrencyMath.MaxValue)]  // never past the money's ceiling
    public void The_amount_is_the_rate_times_the_share_for_the_time_up_to_the_limit(double rate, long away, int upgrades, long amount) =>
        Assert.Equal(amount, OfflineRules.Amount(rate, away, upgrades));

    /// <summary>
    /// Smaller units are dropped and not rounded: 95 s reads as 1 min, and the last row loses its
    /// 59 s. Minutes after hours take two digits.
    /// </summary>
    [Theory]
    [InlineData(45, "45 s")]
    [InlineData(95, "1 min")]
    [InlineData(7500, "2 h 05 min")]
    [InlineData(2 * 86400 + 3 * 3600 + 59, "2 d 3 h")]
    public void Durations_read_as_the_card_shows_them(long seconds, string text) => Assert.Equal(text, OfflineRules.FormatDuration(seconds));

    /// <summary>
    /// From 2,147,483,648 the low half has its top bit set and is stored as a negative int, so
    /// reading must not let that sign spill into the high half. 4,294,967,296 + 17 is stored as 1
    /// and 17.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(1_767_225_600L)]
    [InlineData(2_147_483_648L)]         // the first second past 2038-01-19
    [InlineData(4_294_967_296L + 17)]    // past what 32 unsigned bits hold
    [InlineData(253_402_300_799L)]       // 9999-12-31
    [InlineData(-1L)]
    public void A_time_is_kept_whole_in_two_int_rows(long value)
    {
        var store = new MemorySettingsStore();
        StoredLong.Write(store, Keys.LastSeenTime, value);
        Assert.Equal(value, StoredLong.Read(store, Keys.LastSeenTime));
        Assert.Equal(SettingType.Int, store.Snapshot()[Keys.HighHalf(Keys.LastSeenTime)].Type);
        Assert.Equal(SettingType.Int, store.Snapshot()[Keys.LowHalf(Keys.LastSeenTime)].Type);
    }

    [Fact]
    public void A_time_with_a_missing_half_reads_as_never_seen()
    {
        var store = new MemorySettingsStore();
        StoredLong.Write(store, Keys.LastSeenTime, 5_000_000_000);
        // Taking the missing half as 0 would turn 5,000,000,000 into 4,294,967,296, a believable
        // but wrong time, so the read gives null.
        store.DeleteKey(Keys.LowHalf(Keys.LastSeenTime));
        Assert.Null(StoredLong.Read(store, Keys.LastSeenTime));
    }

    [Fact]
    public void The_income_average_is_the_true_rate_early_and_follows_the_last_minutes_later()
    {
        var store = new MemorySettingsStore();
        for (int s = 0; s < 10; s++) IncomeAverage.Add(store, 50, 1);
        // An average that crept up slowly from 0 would still be far below 50 after ten seconds and
        // underpay a short first session.
        Assert.Equal(50, IncomeAverage.Rate(store), 3);
        // Ten minutes at 200 a second leave the early rate behind.
        for (int s = 0; s < 600; s++) IncomeAverage.Add(store, 200, 1);
        Assert.InRange(IncomeAverage.Rate(store), 195, 200.001);
    }
}
