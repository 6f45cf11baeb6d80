/*
 * Checks the merge button's tooltip and the income meter behind the displayed rate. The meter
 * learns only of what is passed to Paid, while the economy holds the money, so the two can be fed
 * separately.
 */
using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Tests.Hud;

public sealed class TooltipTests
{
    /// <summary>
    /// Inactive objects are searched too, so a tip can be read while its widget is hidden.
    /// </summary>
    private static string Tip(HudGame game, string name) => game.Engine.Find(name, includeInactive: true)!.GetComponent<Tooltip>()!.Text;

    [Fact]
    public void The_merge_tooltip_names_the_level_it_merges()
    {
        using var game = new HudGame(laterRun: true, ints: [(Keys.Slot(0, 1), 2), (Keys.Slot(0, 2), 2), (Keys.Slot(0, 3), 2)]);
        game.Run(0.1);
        Assert.StartsWith("Merges three level-2 spinners into one level-3\n", Tip(game, "MergeButton"));
    }

    [Fact]
    public void The_income_rate_counts_payouts_so_neither_a_purchase_nor_a_grant_moves_it_and_tells_when_a_price_is_covered()
    {
        using var game = new HudGame(laterRun: true);
        var economy = UIManager.Instance!;
        var meter = IncomeMeter.Instance!;
        // Each second pays 100 to both the economy and the meter. The purchase of 500 and the
        // grant of 10,000 reach the economy alone, so the rate must stay near 100.
        for (int s = 0; s < 12; s++)
        {
            economy.IncrementCurrency(100);
            meter.Paid(CurrencyMath.FromLong(100));
            if (s == 8) economy.SubstractCurrency(CurrencyMath.FromLong(500));
            if (s == 9) economy.IncrementCurrency(10_000); // a reward or collected offline money
            game.Run(1);
        }

        Assert.InRange(meter.PerSecond, 95, 105);
        long money = CurrencyMath.ToLong(economy.currency);
        Assert.Equal(0, meter.SecondsUntil(CurrencyMath.FromLong(money)));
        // 4200 missing at about 100 a second makes 42 s.
        Assert.InRange(meter.SecondsUntil(CurrencyMath.FromLong(money + 4200))!.Value, 40, 44);
        Assert.Equal("+" + CurrencyMath.ParseACurrency(CurrencyMath.FromLong((long)Math.Round(meter.PerSecond))), game.Game.Text("IncomeText"));
    }
}
