/*
 * Checks how each shopping strategy picks a purchase from prices, affordability and income, with
 * no game running. The first test turns a short text into shop items and asks the chooser for its
 * pick, where null means to wait. The second checks that PurchaseMemory learns from the income
 * seen after a purchase.
 */
using Spinworks.Balance;

namespace Spinworks.Tests.Balance;

public sealed class ChooserTests
{
    // Prices of spinner, ball, merge, wheel, offline with 200 in hand and 10 a second coming in; '+' affordable,
    // '#' refused although the money covers it, '-' too dear. Payback waits for the merge when it comes first.
    [Theory]
    [InlineData(Strategy.Cheapest, "40+ 150+ 100+ 6000- 10000-", Purchase.Spinner)]
    [InlineData(Strategy.Cheapest, "40# 150+ 100- 6000- 10000-", Purchase.Ball)]
    [InlineData(Strategy.Cheapest, "40- 150- 100- 6000- 10000-", null)]
    [InlineData(Strategy.MergeFirst, "40+ 150+ 100+ 6000- 10000-", Purchase.Merge)]
    [InlineData(Strategy.MergeFirst, "40+ 150+ 100- 6000- 10000-", Purchase.Spinner)]
    [InlineData(Strategy.MergeFirst, "40# 150+ 100# 6000- 10000-", Purchase.Ball)]
    [InlineData(Strategy.Saver, "400+ 150+ 100+ 6000- 10000-", Purchase.Merge)]
    [InlineData(Strategy.Saver, "700+ 650+ 900+ 6000- 10000-", null)]
    [InlineData(Strategy.Saver, "700+ 650+ 900+ 6000+ 10000-", Purchase.Wheel)]
    [InlineData(Strategy.Saver, "700+ 650+ 900+ 1000000# 10000-", Purchase.Ball)]
    [InlineData(Strategy.Payback, "40+ 150+ 100+ 6000- 10000-", Purchase.Spinner)]
    [InlineData(Strategy.Payback, "4000- 150+ 300- 6000- 10000-", Purchase.Ball)]
    [InlineData(Strategy.Payback, "400- 190+ 210- 6000- 10000-", null)]
    [InlineData(Strategy.Payback, "400- 190+ 210# 6000- 10000-", Purchase.Ball)]
    public void Each_strategy_picks_from_the_shop_as_shown(Strategy strategy, string shop, Purchase? expected)
    {
        // An item's position becomes its Purchase value, so the order in a row must follow the
        // enum. "150+" in second place gives a Ball at 150, affordable and not refused; "40#"
        // gives a Spinner at 40, refused and not affordable.
        var items = shop.Split(' ').Select((s, i) => new ShopItem((Purchase)i, double.Parse(s[..^1]), s[^1] == '+', s[^1] == '#')).ToList();
        // In the payback rows a merge at 210 is 10 short, one second of income, so the chooser
        // waits although the ball is affordable. Marked as refused, the same merge is not waited
        // for and the ball is bought.
        var memory = new PurchaseMemory { Money = 200, IncomePerSecond = 10 };
        Assert.Equal(expected, IPurchaseChooser.For(strategy).Choose(items, memory));
    }

    [Fact]
    public void A_purchase_seen_to_add_income_is_expected_to_add_it_again()
    {
        var memory = new PurchaseMemory { IncomePerSecond = 10 };
        double before = memory.Gain(Purchase.Ball);
        memory.Bought(Purchase.Ball, 0);
        memory.IncomePerSecond = 20;
        // One second before the judging time the estimate must not have moved, although income has
        // already gone from 10 to 20. It rises only once the full time since the purchase at 0 has
        // passed.
        memory.Observe(PurchaseMemory.JudgeAfterSeconds - 1);
        Assert.Equal(before, memory.Gain(Purchase.Ball));
        memory.Observe(PurchaseMemory.JudgeAfterSeconds);
        Assert.True(memory.Gain(Purchase.Ball) > before);
    }
}
