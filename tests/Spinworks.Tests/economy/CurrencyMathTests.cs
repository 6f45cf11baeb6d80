/*
 * Pins CurrencyMath with chosen examples: display, carrying, borrowing, saturation, comparison,
 * scaling and conversion. An amount is an array of six groups of three digits, highest first, and
 * V builds one from a long while G spells the groups out. The arithmetic changes its first array
 * and returns that same array, so the tests check identity as well as value and build a new amount
 * wherever the old one has been changed.
 */
using Spinworks.Economy;

namespace Spinworks.Tests.Economy;

public class CurrencyMathTests
{
    private const long Max = CurrencyMath.MaxValue;

    private static int[] V(long value) => CurrencyMath.FromLong(value);

    /// <summary>
    /// Lists the raw groups from highest to lowest, so G(0, 0, 0, 0, 1, 100) is 1,100. Expectations
    /// written this way do not depend on FromLong.
    /// </summary>
    private static int[] G(int q, int t, int b, int m, int k, int u) => [q, t, b, m, k, u];

    /// <summary>
    /// The decimal is cut and not rounded, so 1,950 and 1,999 both show 1.9K. Below 1,000 there is
    /// neither decimal nor suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1.0K")]
    [InlineData(1_950, "1.9K")]
    [InlineData(1_999, "1.9K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "999.9K")]
    [InlineData(1_000_001, "1.0M")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(20_100_000_000, "20.1B")]
    [InlineData(7_890_000_000_000, "7.8T")]
    [InlineData(1_000_000_000_000_000, "1.0Q")]
    [InlineData(Max, "999.9Q")]
    public void Display_truncates_to_one_digit_with_suffix(long value, string expected)
    {
        Assert.Equal(expected, CurrencyMath.ParseACurrency(V(value)));
    }

    [Fact]
    public void Display_ignores_current_culture()
    {
        // The culture belongs to the thread, which goes on to run other code, so it is put back
        // even when the assertion fails.
        var saved = Thread.CurrentThread.CurrentCulture;
        try
        {
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("12.3K", CurrencyMath.ParseACurrency(V(12_345)));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Adding 1 to 999,999,999 carries through three full groups. Max - 5 plus 5 lands exactly on
    /// the top value without passing it.
    /// </summary>
    [Theory]
    [InlineData(1_998, 1, 1_999)]
    [InlineData(1_999, 1, 2_000)]
    [InlineData(500, 600, 1_100)]
    [InlineData(999_999_999, 1, 1_000_000_000)]
    [InlineData(0, 0, 0)]
    [InlineData(Max - 5, 5, Max)]
    public void Add_carries_between_groups(long c, long a, long expected)
    {
        int[] money = V(c);
        int[] result = CurrencyMath.AddTwoCurrencies(money, V(a));
        // The sum is written into the first amount; a caller that still needs the old value must
        // copy it beforehand.
        Assert.Same(money, result);
        Assert.Equal(V(expected), money);
    }

    [Fact]
    public void Add_500_and_600_leaves_100_units_and_1_thousand()
    {
        Assert.Equal(G(0, 0, 0, 0, 1, 100), CurrencyMath.AddTwoCurrencies(V(500), V(600)));
    }

    /// <summary>
    /// The last case is one past the top: 900 + 100 in the highest group gives 1,000, which has no
    /// group to carry into.
    /// </summary>
    [Theory]
    [InlineData(Max, 1)]
    [InlineData(Max, Max)]
    [InlineData(900_000_000_000_000_000, 100_000_000_000_000_000)]
    public void Add_past_the_top_group_saturates(long c, long a)
    {
        Assert.Equal(V(Max), CurrencyMath.AddTwoCurrencies(V(c), V(a)));
    }

    /// <summary>
    /// Taking 1 from 1,000,000,000,000,000 borrows through four empty groups and leaves five groups
    /// of 999.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 500, 999_500)]
    [InlineData(1_000_000_000_000_000, 1, 999_999_999_999_999)]
    [InlineData(150, 150, 0)]
    [InlineData(2_001, 2, 1_999)]
    public void Subtract_borrows_through_groups(long money, long price, long expected)
    {
        int[] c = V(money);
        Assert.Same(c, CurrencyMath.Subtract(c, V(price)));
        Assert.Equal(V(expected), c);
    }

    [Fact]
    public void Subtract_borrow_runs_through_the_empty_thousands_group()
    {
        // The units need a borrow, but the thousands group is empty and must itself borrow from
        // the millions: 1 | 0 | 0 becomes 0 | 999 | 500.
        int[] money = CurrencyMath.Subtract(V(1_000_000), V(500));
        Assert.Equal(G(0, 0, 0, 0, 999, 500), money);
        Assert.Equal("999.5K", CurrencyMath.ParseACurrency(money));
    }

    [Fact]
    public void Subtract_of_an_exactly_affordable_price_leaves_zero()
    {
        int[] money = V(6_000);
        int[] price = V(6_000);
        Assert.True(CurrencyMath.IsAffordable(money, price));
        CurrencyMath.Subtract(money, price);
        Assert.Equal(CurrencyMath.Zero(), money);
        Assert.Equal("0", CurrencyMath.ParseACurrency(money));
    }

    [Fact]
    public void Subtract_of_a_price_above_the_money_floors_at_zero()
    {
        // The shortfall of 1 is dropped and no negative group remains, so a caller learns that a
        // price is too high only by asking IsAffordable first.
        Assert.Equal(CurrencyMath.Zero(), CurrencyMath.Subtract(V(999), V(1_000)));
    }

    [Theory]
    [InlineData(1_000, 1_000, true)]
    [InlineData(1_001, 1_000, true)]
    [InlineData(999, 1_000, false)]
    [InlineData(1_000_000_000, 999_999_999, true)]
    [InlineData(5_999, 6_000, false)]
    [InlineData(0, 0, true)]
    public void Affordability_is_decided_by_the_first_differing_group(long money, long price, bool expected)
    {
        Assert.Equal(expected, CurrencyMath.IsAffordable(V(money), V(price)));
        // Math.Sign reduces the long comparison to -1, 0 or 1, so CompareTo has to return exactly
        // those values.
        Assert.Equal(Math.Sign(money.CompareTo(price)), CurrencyMath.CompareTo(V(money), V(price)));
    }

    /// <summary>
    /// 999,999 × int.MaxValue must be exact to the last unit. 1,000,000,000,000 × int.MaxValue is
    /// about 2.1 × 10^21, beyond even a long, and must still end at the top. A negative factor
    /// gives zero.
    /// </summary>
    [Theory]
    [InlineData(999, 3, 2_997)]
    [InlineData(1_500, 0, 0)]
    [InlineData(123_456_789, 1_000, 123_456_789_000)]
    [InlineData(999_999, int.MaxValue, 2_147_481_499_516_353)]
    [InlineData(1_000_000_000_000, int.MaxValue, Max)]
    [InlineData(5, -1, 0)]
    public void Whole_multiply_is_exact_and_saturates(long c, int m, long expected)
    {
        int[] value = V(c);
        Assert.Same(value, CurrencyMath.MultiplyACurrency(value, m));
        Assert.Equal(V(expected), value);
    }

    /// <summary>
    /// Each group is multiplied and cut before carrying, and its fraction is not passed down. So
    /// 1,500 × 1.5 gives 1 thousand (from 1.5) and 750 units, 1,750 and not 2,250; 1,001,001 × 0.5
    /// loses all three halves and gives 0. Zero, negative and NaN factors give zero, and infinity
    /// gives the top value.
    /// </summary>
    [Theory]
    [InlineData(1_500, 1.5, 1_750)]
    [InlineData(6_000, 1.3, 7_000)]
    [InlineData(999, 1.2, 1_198)]
    [InlineData(10, 0.5, 5)]
    [InlineData(1_001_001, 0.5, 0)]
    [InlineData(2_000, 2.5, 5_000)]
    [InlineData(12, 0, 0)]
    [InlineData(12, -2, 0)]
    [InlineData(12, double.NaN, 0)]
    [InlineData(1, double.PositiveInfinity, Max)]
    [InlineData(999, 1e300, Max)]
    [InlineData(500_000_000_000_000_000, 2.0, Max)]
    public void Real_multiply_truncates_each_group_on_its_own(long c, double d, long expected)
    {
        int[] value = V(c);
        Assert.Same(value, CurrencyMath.MultiplyACurrency(value, d));
        Assert.Equal(V(expected), value);
        // A new amount is needed here, because value already holds the product.
        Assert.Equal(V(expected), CurrencyMath.MultiplyACurNumber(V(c), d));
    }

    [Fact]
    public void Real_multiply_of_units_past_int_range_stays_exact()
    {
        // 999 × 3,000,000 is past int.MaxValue in one group yet far below the top.
        Assert.Equal(V(2_997_000_000), CurrencyMath.MultiplyACurrency(V(999), 3_000_000.0));
    }

    /// <summary>
    /// What a group leaves over moves down to the next: for 1,005 the thousands give 0 and leave 1,
    /// then (1,000 + 5) / 10 gives 100 units. Only the last digit of the whole amount is lost.
    /// </summary>
    [Theory]
    [InlineData(1_005, 100)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(1_000, 100)]
    [InlineData(123_456_789_012_345_678, 12_345_678_901_234_567)]
    [InlineData(Max, 99_999_999_999_999_999)]
    public void Divide_by_ten_shifts_all_eighteen_digits(long c, long expected)
    {
        int[] value = V(c);
        Assert.Same(value, CurrencyMath.DivideACurrencyByTen(value));
        Assert.Equal(V(expected), value);
    }

    /// <summary>
    /// int.MaxValue is still returned exactly, while one more gives 2,000,000,000, so the result
    /// drops at that boundary and cannot be used to order large amounts.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1_500_000, 1_500_000)]
    [InlineData(2_147_483_647, 2_147_483_647)]
    [InlineData(2_147_483_648, 2_000_000_000)]
    [InlineData(999_999_999_999, 2_000_000_000)]
    [InlineData(1_000_000_000_000, 2_000_000_000)]
    [InlineData(1_000_000_000_000_000, 2_000_000_000)]
    public void ConvertToInt_reports_large_values_as_two_billion(long c, int expected)
    {
        Assert.Equal(expected, CurrencyMath.ConvertToInt(V(c)));
    }

    /// <summary>
    /// With int.MaxValue units, 647 stay and 2,147,483 move up, then 483 stay and 2,147 move up,
    /// and so on. A negative group borrows from the one above. A total below zero becomes zero, and
    /// a carry out of the highest group sets all six groups to 999.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1_500 }, new[] { 0, 0, 0, 0, 1, 500 })]
    [InlineData(new[] { 0, 0, 0, 0, 999, 1_000 }, new[] { 0, 0, 0, 1, 0, 0 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, int.MaxValue }, new[] { 0, 0, 2, 147, 483, 647 })]
    [InlineData(new[] { 0, 0, 0, 1, -1, 0 }, new[] { 0, 0, 0, 0, 999, 0 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, -1 }, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 1_000, 0, 0, 0, 0, 0 }, new[] { 999, 999, 999, 999, 999, 999 })]
    [InlineData(new[] { 999, 999, 999, 999, 999, 1_000 }, new[] { 999, 999, 999, 999, 999, 999 })]
    public void Carry_normalises_every_group(int[] groups, int[] expected)
    {
        Assert.Same(groups, CurrencyMath.Carry(groups));
        Assert.Equal(expected, groups);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1_000)]
    [InlineData(123_456_789_012_345_678)]
    [InlineData(Max)]
    public void Long_round_trip(long value)
    {
        Assert.Equal(value, CurrencyMath.ToLong(CurrencyMath.FromLong(value)));
    }

    /// <summary>
    /// long.MaxValue is about 9.2 × 10^18, more than six groups can hold, so it is pinned to the
    /// top; negative input becomes zero.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(long.MaxValue, Max)]
    public void FromLong_pins_out_of_range_values(long value, long expected)
    {
        Assert.Equal(expected, CurrencyMath.ToLong(CurrencyMath.FromLong(value)));
    }

    [Fact]
    public void A_value_without_six_groups_is_refused()
    {
        Assert.Throws<ArgumentException>(() => CurrencyMath.AddTwoCurrencies(new int[5], V(1)));
        Assert.Throws<ArgumentException>(() => CurrencyMath.ParseACurrency(new int[7]));
    }

    [Fact]
    public void Arithmetic_allocates_nothing()
    {
        int[] money = V(123_456_789);
        int[] price = V(98_765);
        // This first run is not measured, so one-time costs such as JIT compilation and static
        // initialisation fall outside the count.
        RunArithmetic(money, price);
        long bytes = Allocated(money, price);
        // The thread's allocation counter now and then moves by a few kilobytes it did not allocate while other
        // threads collect: a pass that seems to allocate counts only when the next one allocates as well.
        if (bytes > 0) bytes = Allocated(money, price);
        Assert.Equal(0, bytes);
    }

    private static long Allocated(int[] money, int[] price)
    {
        // The counter covers the current thread only, so the work has to run on this thread, and
        // tests running in parallel do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunArithmetic(money, price);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void RunArithmetic(int[] money, int[] price)
    {
        // Leaving truncation aside, a pass turns the money into about 0.12 × money + 0.02 × price,
        // so the amount shrinks to a small value and does not saturate during the loop.
        for (int i = 0; i < 1_000; i++)
        {
            CurrencyMath.AddTwoCurrencies(money, price);
            CurrencyMath.MultiplyACurrency(money, 3);
            CurrencyMath.MultiplyACurrency(money, 0.4);
            CurrencyMath.Subtract(money, price);
            CurrencyMath.DivideACurrencyByTen(money);
            CurrencyMath.Carry(money);
            CurrencyMath.IsAffordable(money, price);
            CurrencyMath.ConvertToInt(money);
        }
    }
}
