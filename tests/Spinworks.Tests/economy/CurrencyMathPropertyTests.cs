/*
 * Each test draws amounts from a Random with a fixed seed, works out the answer with BigInteger
 * and compares it with CurrencyMath. RandomValue makes the six-group arrays, Big turns them into
 * exact numbers and AssertValue reports the round on a mismatch. The fixed seeds make a failing
 * round repeatable. Expected values are computed before the call under test, because the
 * arithmetic writes into its first array.
 */
using System.Numerics;
using Spinworks.Economy;

namespace Spinworks.Tests.Economy;

/// <summary>Random normalised values checked against exact big-integer arithmetic.</summary>
public class CurrencyMathPropertyTests
{
    private const int Rounds = 2_000;
    private static readonly BigInteger Max = CurrencyMath.MaxValue;

    [Fact]
    public void Add_matches_big_integers_saturated_at_the_top()
    {
        var random = new Random(1234);
        for (int i = 0; i < Rounds; i++)
        {
            int[] a = RandomValue(random);
            int[] b = RandomValue(random);
            BigInteger expected = BigInteger.Min(Big(a) + Big(b), Max);
            AssertValue(expected, CurrencyMath.AddTwoCurrencies(a, b), i);
        }
    }

    [Fact]
    public void Subtract_matches_big_integers_for_affordable_prices()
    {
        var random = new Random(2345);
        for (int i = 0; i < Rounds; i++)
        {
            int[] a = RandomValue(random);
            int[] b = RandomValue(random);
            // Swapping makes a the larger amount, so the subtraction never reaches the floor at
            // zero. The assertion below then checks IsAffordable itself against the exact values.
            if (!CurrencyMath.IsAffordable(a, b))
            {
                (a, b) = (b, a);
            }

            Assert.True(Big(a) >= Big(b), $"round {i}: affordability disagrees with the values");
            BigInteger expected = Big(a) - Big(b);
            AssertValue(expected, CurrencyMath.Subtract(a, b), i);
        }
    }

    [Fact]
    public void Whole_multiply_matches_big_integers_saturated_at_the_top()
    {
        var random = new Random(3456);
        for (int i = 0; i < Rounds; i++)
        {
            int[] a = RandomValue(random);
            // Four ranges are equally likely, because a single draw over the whole int range would
            // hardly ever give a small factor. Next excludes its upper bound, so int.MaxValue
            // itself is not drawn.
            int m = random.Next(4) switch
            {
                0 => random.Next(0, 10),
                1 => random.Next(0, 1_000),
                2 => random.Next(0, 1_000_000),
                _ => random.Next(0, int.MaxValue),
            };
            BigInteger expected = BigInteger.Min(Big(a) * m, Max);
            AssertValue(expected, CurrencyMath.MultiplyACurrency(a, m), i);
        }
    }

    [Fact]
    public void Real_multiply_by_a_whole_factor_matches_big_integers()
    {
        // With a whole factor no group has a fraction to drop, so the result is exact.
        var random = new Random(4567);
        for (int i = 0; i < Rounds; i++)
        {
            int[] a = RandomValue(random);
            int m = random.Next(0, 100_000);
            BigInteger expected = BigInteger.Min(Big(a) * m, Max);
            // The cast selects the overload for real factors. A group's product is at most 999 ×
            // 99,999 = 99,899,001, which a double holds exactly.
            AssertValue(expected, CurrencyMath.MultiplyACurrency(a, (double)m), i);
        }
    }

    [Fact]
    public void Divide_by_ten_matches_big_integers()
    {
        var random = new Random(5678);
        for (int i = 0; i < Rounds; i++)
        {
            int[] a = RandomValue(random);
            BigInteger expected = Big(a) / 10;
            AssertValue(expected, CurrencyMath.DivideACurrencyByTen(a), i);
        }
    }

    [Fact]
    public void Compare_and_display_agree_with_big_integers()
    {
        var random = new Random(6789);
        for (int i = 0; i < Rounds; i++)
        {
            int[] a = RandomValue(random);
            int[] b = RandomValue(random);
            Assert.Equal(Big(a).CompareTo(Big(b)), CurrencyMath.CompareTo(a, b));
            // Above int.MaxValue the result is pinned to 2,000,000,000, which is lower than the
            // largest exact result. The test of size must come first, since casting a larger
            // BigInteger to int throws.
            Assert.Equal(Big(a) > int.MaxValue ? 2_000_000_000 : (int)Big(a), CurrencyMath.ConvertToInt(a));
        }
    }

    // Values spread over every magnitude, with zero groups and 999s that stress carries.
    private static int[] RandomValue(Random random)
    {
        int[] value = CurrencyMath.Zero();
        // Groups before top stay zero, so short amounts are as likely as long ones: top 0 can fill
        // all six groups, top 5 only the units.
        int top = random.Next(CurrencyMath.GroupCount);
        for (int g = top; g < CurrencyMath.GroupCount; g++)
        {
            value[g] = random.Next(5) switch
            {
                0 => 0,
                1 => 999,
                _ => random.Next(1_000),
            };
        }

        return value;
    }

    private static BigInteger Big(int[] value)
    {
        BigInteger total = BigInteger.Zero;
        foreach (int group in value)
        {
            // The range check makes each conversion test normalisation too: a units group of 1,500
            // has the right total for 1,500 but fails here because it was not carried.
            Assert.InRange(group, 0, 999);
            total = total * 1_000 + group;
        }

        return total;
    }

    private static void AssertValue(BigInteger expected, int[] actual, int round)
    {
        Assert.True(expected == Big(actual), $"round {round}: expected {expected}, got {Big(actual)}");
    }
}
