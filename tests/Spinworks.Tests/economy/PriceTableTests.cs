/*
 * Checks how price texts become tables with six groups of thousands in each row, and how those
 * rows are read, scaled and written back. TryParse and Parse build the table, GetRow hands out a
 * copy of one row, ApplyMultiplier changes the table in place, and Format turns it into text that
 * parses again. Tests compare a row as one number where only its value matters, and as raw groups
 * where rounding and carrying matter.
 */
using Spinworks.Economy;

namespace Spinworks.Tests.Economy;

public class PriceTableTests
{
    private static long Price(int[,] table, int row) => CurrencyMath.ToLong(PriceTable.GetRow(table, row));

    /// <summary>
    /// Columns are groups of thousands, the last one the units, so 1,1500 is 1 × 1000 + 1500 =
    /// 2,500. Spaces, tabs and leading zeros are accepted, and whatever follows the sixth column is
    /// ignored, even an x.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,0,0,150", 150)]
    [InlineData("0,0,0,0,6,000", 6_000)]
    [InlineData("0,0,001,000,000,000", 1_000_000_000)]
    [InlineData(" 0 , 0,0 ,0,\t1 ,  500 ", 1_500)]
    [InlineData("0,0,0,1,500,000", 1_500_000)]
    [InlineData("0,0,0,0,0,10,99,x", 10)]
    [InlineData("0,0,0,0,1,1500", 2_500)]
    [InlineData("999,999,999,999,999,999", CurrencyMath.MaxValue)]
    public void A_single_row_reads_as_one_value(string text, long expected)
    {
        Assert.True(PriceTable.TryParse(text, out int[,]? table));
        Assert.Equal(1, table.GetLength(0));
        Assert.Equal(6, table.GetLength(1));
        Assert.Equal(expected, Price(table, 0));
    }

    [Fact]
    public void Rows_split_at_the_separator_in_order()
    {
        Assert.True(PriceTable.TryParse(DefaultPriceTables.Wheel, out int[,]? table));
        Assert.Equal(4, table.GetLength(0));
        Assert.Equal([6_000L, 130_000, 30_000_000, 1_000_000_000], Enumerable.Range(0, 4).Select(r => Price(table, r)));
    }

    /// <summary>
    /// One bad row refuses the whole text. A row needs six groups of plain digits that fit an int,
    /// and the separator is exactly },{ with no space inside and no braces around the whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0,0,0,0,150")]
    [InlineData("0,0,0,0,0,150},{0,0,0,0,300")]
    [InlineData("0,0,0,0,0,150},{")]
    [InlineData("0,0,0,0,0,1x0")]
    [InlineData("0,0,0,0,0,")]
    [InlineData("0,0,0,0,0,-150")]
    [InlineData("0,0,0,0,0,+150")]
    [InlineData("0,0,0,0,0,1.5")]
    [InlineData("0,0,0,0,0,99999999999")]
    [InlineData("{0,0,0,0,0,150}")]
    [InlineData("0,0,0,0,0,150}, {0,0,0,0,0,300")]
    [InlineData(null)]
    public void Malformed_texts_are_refused(string? text)
    {
        Assert.False(PriceTable.TryParse(text, out int[,]? table));
        Assert.Null(table);
        // Only TryParse is tried with null; for the other texts Parse must throw where TryParse
        // returns false.
        if (text is not null)
        {
            Assert.Throws<FormatException>(() => PriceTable.Parse(text));
        }
    }

    [Fact]
    public void GetRow_returns_a_fresh_copy_each_call()
    {
        int[,] table = PriceTable.Parse(DefaultPriceTables.Wheel);
        int[] first = PriceTable.GetRow(table, 0);
        // Row 0 is 6,000. Writing to the returned array must not reach the table, or one caller's
        // sums would change the price for later ones.
        first[5] = 123;
        CurrencyMath.AddTwoCurrencies(first, CurrencyMath.FromLong(1_000_000));
        Assert.Equal([0, 0, 0, 0, 6, 0], PriceTable.GetRow(table, 0));
        Assert.NotSame(PriceTable.GetRow(table, 1), PriceTable.GetRow(table, 1));
    }

    /// <summary>
    /// The wheel table has four rows, so row 3 is the last, and higher rows repeat its price
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(3, 1_000_000_000)]
    [InlineData(4, 1_000_000_000)]
    [InlineData(1_000, 1_000_000_000)]
    [InlineData(int.MaxValue, 1_000_000_000)]
    public void GetRow_past_the_end_keeps_the_last_price(int row, long expected)
    {
        Assert.Equal(expected, Price(PriceTable.Parse(DefaultPriceTables.Wheel), row));
    }

    [Fact]
    public void GetRow_refuses_a_negative_row()
    {
        int[,] table = PriceTable.Parse(DefaultPriceTables.Wheel);
        Assert.Throws<ArgumentOutOfRangeException>(() => PriceTable.GetRow(table, -1));
    }

    /// <summary>
    /// Each group is multiplied and cut to a whole number by itself, and only then carried. So
    /// 1,500 × 1.5 gives 1,750 and not 2,250, because the half of the thousands group is lost,
    /// while 700 × 1.5 = 1050 carries into 1,050. Results past the ceiling become 999 in all
    /// groups; negative and NaN factors give 0.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,0,0,10", 1.2f, new[] { 0, 0, 0, 0, 0, 12 })]
    [InlineData("0,0,0,0,0,700", 1.5f, new[] { 0, 0, 0, 0, 1, 50 })]
    [InlineData("0,0,0,0,6,000", 1.3f, new[] { 0, 0, 0, 0, 7, 0 })]
    [InlineData("0,0,0,0,1,500", 1.5f, new[] { 0, 0, 0, 0, 1, 750 })]
    [InlineData("0,0,0,0,0,3", 1.5f, new[] { 0, 0, 0, 0, 0, 4 })]
    [InlineData("0,0,0,0,0,999", 1.5f, new[] { 0, 0, 0, 0, 1, 498 })]
    [InlineData("0,0,0,0,0,150", 1f, new[] { 0, 0, 0, 0, 0, 150 })]
    [InlineData("0,0,0,999,999,999", 2f, new[] { 0, 0, 1, 999, 999, 998 })]
    [InlineData("999,0,0,0,0,0", 1.01f, new[] { 999, 999, 999, 999, 999, 999 })]
    [InlineData("1,0,0,0,0,1", float.MaxValue, new[] { 999, 999, 999, 999, 999, 999 })]
    [InlineData("0,0,0,0,0,150", -1f, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData("0,0,0,0,0,150", float.NaN, new[] { 0, 0, 0, 0, 0, 0 })]
    public void Second_level_multiplier_scales_each_group_then_carries(string text, float multi, int[] expected)
    {
        int[,] table = PriceTable.Parse(text);
        // The table passed in is itself changed and returned, so applying a multiplier twice to
        // one table compounds it.
        Assert.Same(table, PriceTable.ApplyMultiplier(table, multi));
        Assert.Equal(expected, PriceTable.GetRow(table, 0));
    }

    [Fact]
    public void Second_level_multiplier_rounds_in_single_precision()
    {
        // 1.4f is just below 1.4: 5 × 1.4f is 6.9999999 exactly, 7 once rounded to a float.
        Assert.Equal(6, (int)(5 * (double)1.4f));
        int[,] table = PriceTable.Parse("0,0,0,0,0,5");
        PriceTable.ApplyMultiplier(table, 1.4f);
        Assert.Equal(7, table[0, 5]);
    }

    [Fact]
    public void Second_level_multiplier_touches_every_row()
    {
        int[,] table = PriceTable.Parse(DefaultPriceTables.Wheel);
        PriceTable.ApplyMultiplier(table, 1.3f);
        // The last price stays at 1,000,000,000 because its single group of 1 becomes 1.3 and is
        // cut back to 1; 6,000 becomes 7,000 in the same way.
        Assert.Equal([7_000L, 169_000, 39_000_000, 1_000_000_000], Enumerable.Range(0, 4).Select(r => Price(table, r)));
    }

    [Fact]
    public void Format_writes_the_row_form_that_parses_back()
    {
        int[,] table = PriceTable.Parse("0,0,0,0,0,150},{0,0,0,0,6,0},{0,0,001,000,000,000},{0,0,0,0,0,0");
        string text = PriceTable.Format(table);
        // Groups after the first non-zero one are padded to three digits and leading ones are a
        // bare 0. The text can therefore differ from the one parsed (6,0 becomes 6,000), but the
        // table it gives is equal.
        Assert.Equal("0,0,0,0,0,150},{0,0,0,0,6,000},{0,0,1,000,000,000},{0,0,0,0,0,0", text);
        Assert.Equal(table, PriceTable.Parse(text));
    }
}
