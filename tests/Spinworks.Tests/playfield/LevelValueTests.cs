/*
 * Pins the money value of spinner levels, computed by LevelValue into two currency arrays that the
 * caller supplies.
 */
using Spinworks.Economy;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class LevelValueTests
{
    /// <summary>
    /// Each level is three times the one before plus an increment, which starts at 13 and is
    /// multiplied by 2, 3, 4 and so on: 10, 10·3+13=43, 43·3+26=155, 155·3+78=543.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 43)]
    [InlineData(3, 155)]
    [InlineData(4, 543)]
    [InlineData(5, 1_941)]
    [InlineData(6, 7_383)]
    [InlineData(7, 31_509)]
    [InlineData(8, 160_047)]
    [InlineData(9, 1_004_301)]
    [InlineData(10, 7_730_343)]
    public void Levels_one_to_ten_are_worth_the_series_of_the_defaults(int level, long value)
    {
        var baseValue = CurrencyMath.Zero();
        var incrementValue = CurrencyMath.Zero();
        SpinnerManager.LevelValue([0, 0, 0, 0, 0, 10], [0, 0, 0, 0, 0, 13], 3, level, baseValue, incrementValue);
        Assert.Equal(value, CurrencyMath.ToLong(baseValue));
    }

    [Fact]
    public void The_working_values_start_afresh_at_every_contact()
    {
        // Leftover amounts and a repeated call must not leak into the result.
        var baseValue = CurrencyMath.FromLong(999_999);
        var incrementValue = CurrencyMath.FromLong(5);
        SpinnerManager.LevelValue([0, 0, 0, 0, 0, 10], [0, 0, 0, 0, 0, 13], 3, 3, baseValue, incrementValue);
        SpinnerManager.LevelValue([0, 0, 0, 0, 0, 10], [0, 0, 0, 0, 0, 13], 3, 3, baseValue, incrementValue);
        Assert.Equal(155, CurrencyMath.ToLong(baseValue));
        Assert.Equal(26, CurrencyMath.ToLong(incrementValue));
    }
}
