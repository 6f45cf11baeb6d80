/*
 * Sets the balance, spends from it and checks the transaction report sent to the publisher, above
 * all the form in which large amounts go out.
 */
using Spinworks.Economy;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Economy;

public sealed class TransactionReportTests
{
    /// <summary>
    /// The values differ in type as well as size: 3_000_000_000 exceeds an int, so its six groups
    /// go as a string, zeros included.
    /// </summary>
    [Theory]
    [InlineData(2_000L, 2_000)]
    [InlineData(2_147_483_647L, 2_147_483_647)]
    [InlineData(3_000_000_000L, "000000003000000000")]
    [InlineData(1_000_000_000_000_000L, "001000000000000000")]
    public void Money_goes_as_a_number_up_to_the_largest_int_and_as_eighteen_digits_above(long money, object sent)
    {
        // 1_250.7 seconds are 20.8 minutes, reported as 20.
        using var game = new FieldGame(floats: [(Keys.TotalTime, 1_250.7f)], frozen: true);
        CurrencyMath.FromLong(money).CopyTo(game.Economy.currency, 0);
        // Saving before the spending records the full amount as earned: 2_000 stays the total
        // although 1_500 is left.
        game.Economy.SaveCurrency();
        game.Economy.SubstractCurrency(CurrencyMath.FromLong(500));

        game.Economy.SendTranscation();

        var report = Assert.Single(game.Game.RecordsOf("publisher"), r => r.Name == AnalyticsNames.PlayTransaction);
        Assert.Equal(20, report.Params![AnalyticsNames.Minute]);
        Assert.Equal(sent, report.Params[AnalyticsNames.TotalEarn]);
        Assert.Equal(500, report.Params[AnalyticsNames.TotalSpend]);
        Assert.Equal(game.Economy.level, report.Level);
    }
}
