/*
 * Checks how the balance tool reads its input: command-line options, strategy files, variant files
 * and money amounts as shown on the HUD. Bad input must raise BalanceUsageException with a message
 * that points at the mistake, and good input must give the expected values.
 */
using Spinworks.Balance;

namespace Spinworks.Tests.Balance;

public sealed class BalanceOptionsTests
{
    [Theory]
    [InlineData("--players 0", "--players must be at least 1")]
    [InlineData("--hours -1", "--hours must be a number of hours above 0")]
    [InlineData("--shard 3/2", "--shard must be K/N")]
    [InlineData("--players 2 --shard 1/3", "leave some empty")]
    [InlineData("--strategy greedy", "neither a strategy")]
    [InlineData("--watch speed=2", "from 0 to 1")]
    [InlineData("--watch speed=0.8 --skip speed=0.3", "add up to more than 1")]
    [InlineData("--watch nap=0.5", "kind=chance")]
    [InlineData("--ads fill=sometimes", "--ads: fill must be")]
    [InlineData("--cadence taps=fast", "--cadence")]
    [InlineData("--variant nofile", "NAME=FILE")]
    [InlineData("--variant a= --variant a=", "given twice")]
    [InlineData("--skill best", "income or random")]
    [InlineData("--seed 1 --seed 2", "given twice")]
    [InlineData("--merge", "needs one or more")]
    public void Bad_options_are_named(string line, string message)
    {
        // Each row is split at its spaces into arguments, and only a fragment of the message is
        // compared, so the rest of the wording can change freely.
        var e = Assert.Throws<BalanceUsageException>(() => BalanceOptions.Parse(line.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_strategy_file_gives_each_strategy_its_share_of_the_players()
    {
        // The weights are relative: 2 and 1 of 3 parts give about 200 and 100 of 300 players. The
        // line starting with # is skipped.
        var mix = StrategyMix.ParseFile("mix.txt", ["# two in three cheap", "cheapest 2", "saver 1"]);
        // For maps a player's number to a strategy. The narrow range of 195 to 205 demands an even
        // spread over the players, closer than independent random draws would reliably give.
        var counts = Enumerable.Range(0, 300).GroupBy(mix.For).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal([Strategy.Cheapest, Strategy.Saver], counts.Keys.Order());
        Assert.InRange(counts[Strategy.Cheapest], 195, 205);
        Assert.Throws<BalanceUsageException>(() => StrategyMix.ParseFile("bad.txt", ["cheapest two"]));
    }

    [Fact]
    public void A_variant_file_must_hold_text_values()
    {
        string path = Path.GetTempFileName();
        try
        {
            // The same number is accepted in quotes and refused bare, because remote values are
            // kept as text.
            File.WriteAllText(path, """{"exp_increment": "1.5"}""");
            Assert.Equal("1.5", Variant.Parse("slow=" + path).RemoteValues["exp_increment"]);
            File.WriteAllText(path, """{"exp_increment": 1.5}""");
            Assert.Contains("text value", Assert.Throws<BalanceUsageException>(() => Variant.Parse("slow=" + path)).Message);
        }
        finally
        {
            // The temporary file is removed even when an assertion fails.
            File.Delete(path);
        }
    }

    /// <summary>
    /// The suffix scales the number: K by a thousand, M by a million, Q by 1e15, so 2.3Q reads as
    /// 2.3e15. Amounts are compared to six decimals.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("150", 150)]
    [InlineData("6.0K", 6_000)]
    [InlineData("1.5M", 1_500_000)]
    [InlineData("2.3Q", 2.3e15)]
    public void Amounts_read_as_the_hud_shows_them(string text, double amount) =>
        Assert.Equal(amount, MoneyReading.Parse(text), 6);
}
