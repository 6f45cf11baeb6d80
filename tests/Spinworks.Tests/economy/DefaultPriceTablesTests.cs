/*
 * Guards the built-in price texts against accidental edits. Each test parses a text with
 * PriceTable and checks chosen rows, row counts, normalised groups, strictly rising prices or the
 * effect of the second-level multiplier. Theories name a table and Text looks up its contents,
 * while Price and Prices turn parsed rows into longs for comparison.
 */
using Spinworks.Economy;

namespace Spinworks.Tests.Economy;

public class DefaultPriceTablesTests
{
    /// <summary>
    /// Pairs of zero-based row and price. The final pair is the last of the 558 rows, so a row
    /// inserted or removed in the middle shifts the later samples and fails.
    /// </summary>
    public static TheoryData<int, long> SpinnerTellingRows => new()
    {
        { 0, 10 }, { 1, 40 }, { 2, 80 }, { 3, 100 }, { 4, 200 }, { 5, 300 }, { 10, 800 }, { 20, 1_800 },
        { 50, 4_000 }, { 100, 9_000 }, { 150, 13_250 }, { 200, 20_100 }, { 250, 26_000 }, { 300, 38_400 },
        { 350, 56_000 }, { 400, 92_000 }, { 450, 232_000 }, { 500, 470_000 }, { 520, 800_000 },
        { 540, 2_200_000 }, { 550, 4_000_000 }, { 556, 10_000_000 }, { 557, 1_000_000_000 },
    };

    public static TheoryData<int, long> MergeTellingRows => new()
    {
        { 0, 100 }, { 1, 200 }, { 2, 300 }, { 3, 350 }, { 4, 400 }, { 5, 500 }, { 8, 700 }, { 10, 800 },
        { 20, 1_800 }, { 50, 6_200 }, { 100, 20_400 }, { 150, 47_000 }, { 200, 152_000 }, { 250, 950_000 },
        { 280, 24_000_000 }, { 293, 100_000_000 }, { 297, 750_000_000 }, { 298, 1_000_000_000 },
        { 299, 15_500_000_000 }, { 300, 1_000_000_000_000 },
    };

    [Theory]
    [MemberData(nameof(SpinnerTellingRows))]
    public void Spinner_telling_rows(int row, long price)
    {
        Assert.Equal(price, Price(DefaultPriceTables.Spinner, row));
    }

    [Theory]
    [MemberData(nameof(MergeTellingRows))]
    public void Merge_telling_rows(int row, long price)
    {
        Assert.Equal(price, Price(DefaultPriceTables.Merge, row));
    }

    [Theory]
    [InlineData(nameof(DefaultPriceTables.Spinner), 558)]
    [InlineData(nameof(DefaultPriceTables.Merge), 301)]
    [InlineData(nameof(DefaultPriceTables.Ball), 27)]
    [InlineData(nameof(DefaultPriceTables.Wheel), 4)]
    [InlineData(nameof(DefaultPriceTables.Offline), 7)]
    public void Every_table_parses_normalised_and_rises_strictly(string name, int rows)
    {
        // The row count is checked before the loop, because the loop runs to the expected number
        // and would miss extra rows.
        int[,] table = PriceTable.Parse(Text(name));
        Assert.Equal(rows, table.GetLength(0));
        for (int r = 0; r < rows; r++)
        {
            int[] price = PriceTable.GetRow(table, r);
            Assert.All(price, g => Assert.InRange(g, 0, 999));
            if (r > 0)
            {
                // Equal neighbours fail as well, since each purchase has to cost more than the one
                // before.
                Assert.True(CurrencyMath.CompareTo(price, PriceTable.GetRow(table, r - 1)) > 0, $"{name} row {r} does not rise");
            }
        }
    }

    // The second level scales group by group, so a price under a thousand-boundary can pass one above it. Only
    // the published merge rows 297 (750M, 1.125B scaled) and 298 (1B, staying 1B) fall, and no filled row may.
    [Theory]
    [InlineData(nameof(DefaultPriceTables.Spinner), DefaultPriceTables.SpinnerSecondLevelMulti, new int[0])]
    [InlineData(nameof(DefaultPriceTables.Merge), DefaultPriceTables.MergeSecondLevelMulti, new[] { 298 })]
    public void Second_level_prices_rise_with_every_purchase(string name, float multi, int[] fallingRows)
    {
        // Scaling goes group by group: 750M × 1.5 gives 1,125M, which carries to 1.125B, while 1B
        // × 1.5 is cut back to 1B.
        int[,] table = PriceTable.ApplyMultiplier(PriceTable.Parse(Text(name)), multi);
        // Row 0 has no predecessor, so the range starts at 1. A fall is listed by its later row,
        // so 298 means the step from 297 to 298, and an equal price counts as a fall.
        var falls = Enumerable.Range(1, table.GetLength(0) - 1)
            .Where(r => CurrencyMath.CompareTo(PriceTable.GetRow(table, r), PriceTable.GetRow(table, r - 1)) <= 0);
        Assert.Equal(fallingRows, falls);
    }

    [Fact]
    public void Row_counts_match_the_published_constants()
    {
        // The row constants and the texts are separate, so adding or removing a row means changing
        // both.
        Assert.Equal(DefaultPriceTables.SpinnerRowCount, PriceTable.Parse(DefaultPriceTables.Spinner).GetLength(0));
        Assert.Equal(DefaultPriceTables.MergeRowCount, PriceTable.Parse(DefaultPriceTables.Merge).GetLength(0));
    }

    [Theory]
    [InlineData(nameof(DefaultPriceTables.Spinner))]
    [InlineData(nameof(DefaultPriceTables.Merge))]
    public void Filled_rows_are_tidy_numbers(string name)
    {
        int[,] table = PriceTable.Parse(Text(name));
        for (int r = 0; r < table.GetLength(0); r++)
        {
            // Without its trailing zeros a price may have at most four digits: 13,250 leaves 1325
            // and passes, while 13,255 would fail with five.
            string digits = CurrencyMath.ToLong(PriceTable.GetRow(table, r)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(digits.TrimEnd('0').Length <= 4, $"{name} row {r} is {digits}");
        }
    }

    [Fact]
    public void Ball_table_holds_the_listed_prices()
    {
        long[] expected =
        [
            150, 300, 500, 1_000, 1_800, 2_500, 3_500, 6_500, 12_000, 15_000, 25_000, 40_000, 70_500, 100_000,
            200_500, 500_000, 800_000, 1_100_500, 1_600_500, 2_000_000, 5_000_000, 20_500_000, 75_000_000,
            170_000_000, 250_000_000, 750_000_000, 1_000_000_000,
        ];
        // The comparison covers length and order too, so an extra row fails even when all the
        // listed prices are present.
        Assert.Equal(expected, Prices(DefaultPriceTables.Ball));
    }

    [Fact]
    public void Offline_and_wheel_tables_hold_the_listed_prices()
    {
        Assert.Equal([10_000L, 50_000, 250_000, 700_000, 1_500_000, 30_000_000, 1_000_000_000], Prices(DefaultPriceTables.Offline));
        Assert.Equal([6_000L, 130_000, 30_000_000, 1_000_000_000], Prices(DefaultPriceTables.Wheel));
    }

    [Fact]
    public void Second_level_defaults_give_the_known_prices()
    {
        // The multipliers are written out here, so changing the second-level constants does not
        // move these expectations. Spinner row 0 is 10 × 1.2 = 12. Merge row 8 is 700 × 1.5 =
        // 1,050, carried to 1 and 50. Wheel row 0 is 6 thousand × 1.3 = 7.8, cut to 7.
        int[,] spinner = PriceTable.ApplyMultiplier(PriceTable.Parse(DefaultPriceTables.Spinner), 1.2f);
        int[,] merge = PriceTable.ApplyMultiplier(PriceTable.Parse(DefaultPriceTables.Merge), 1.5f);
        int[,] wheel = PriceTable.ApplyMultiplier(PriceTable.Parse(DefaultPriceTables.Wheel), 1.3f);
        Assert.Equal("12", CurrencyMath.ParseACurrency(PriceTable.GetRow(spinner, 0)));
        Assert.Equal([0, 0, 0, 0, 1, 50], PriceTable.GetRow(merge, 8));
        Assert.Equal("7.0K", CurrencyMath.ParseACurrency(PriceTable.GetRow(wheel, 0)));
    }

    /// <summary>
    /// Passing names keeps the long texts out of the theory data. A table added to a theory needs
    /// an arm here, or its case throws.
    /// </summary>
    private static string Text(string name) => name switch
    {
        nameof(DefaultPriceTables.Spinner) => DefaultPriceTables.Spinner,
        nameof(DefaultPriceTables.Merge) => DefaultPriceTables.Merge,
        nameof(DefaultPriceTables.Ball) => DefaultPriceTables.Ball,
        nameof(DefaultPriceTables.Wheel) => DefaultPriceTables.Wheel,
        nameof(DefaultPriceTables.Offline) => DefaultPriceTables.Offline,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static long Price(string text, int row) => CurrencyMath.ToLong(PriceTable.GetRow(PriceTable.Parse(text), row));

    private static long[] Prices(string text)
    {
        int[,] table = PriceTable.Parse(text);
        return Enumerable.Range(0, table.GetLength(0)).Select(r => CurrencyMath.ToLong(PriceTable.GetRow(table, r))).ToArray();
    }
}
