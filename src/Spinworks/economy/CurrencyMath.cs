using System.Globalization;
using System.Runtime.CompilerServices;

namespace Spinworks.Economy;

/// <summary>
/// Arithmetic on money held as six base-1000 groups, group 0 the most significant
/// (quadrillions), group 5 the units. Every operation changes its first argument in
/// place and returns it, and leaves it normalised: each group in 0..999. A result
/// above <see cref="MaxValue"/> is pinned to it, a result below zero to zero.
/// </summary>
public static class CurrencyMath
{
    public const int GroupCount = 6;
    public const int GroupBase = 1000;

    /// <summary>999,999,999,999,999,999: every group at 999.</summary>
    public const long MaxValue = 999_999_999_999_999_999;

    // Any single group product at or above this already exceeds MaxValue, so clamping
    // there keeps the 64-bit carry free of overflow without changing the outcome.
    private const long GroupCeiling = 1_000_000_000_000_000_000;

    private const int ConvertToIntOverflow = 2_000_000_000;

    private static readonly string[] Suffixes = ["Q", "T", "B", "M", "K"];

    public static int[] Zero() => new int[GroupCount];

    /// <summary>
    /// Display text: the leading group, one truncated decimal digit and its suffix
    /// ("12.3K"); a value below 1,000 shows as the bare number.
    /// </summary>
    public static string ParseACurrency(int[] cur)
    {
        Span<char> text = stackalloc char[TextLength];
        TryFormat(cur, text, out int written);
        return new string(text[..written]);
    }

    /// <summary>The longest display text: a group can hold up to ten digits before it is normalised.</summary>
    public const int TextLength = 24;

    /// <summary>Writes the display text of <see cref="ParseACurrency"/> without building a string.</summary>
    public static bool TryFormat(int[] cur, Span<char> destination, out int written)
    {
        Require(cur);
        for (int i = 0; i < GroupCount - 1; i++)
        {
            if (cur[i] >= 1)
            {
                return destination.TryWrite(CultureInfo.InvariantCulture, $"{cur[i]}.{cur[i + 1] / 100}{Suffixes[i]}", out written);
            }
        }

        if (cur[GroupCount - 1] >= 1) return cur[GroupCount - 1].TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        written = 1;
        if (destination.IsEmpty) return false;
        destination[0] = '0';
        return true;
    }

    /// <summary>-1, 0 or 1 as <paramref name="a"/> is below, equal to or above <paramref name="b"/>.</summary>
    public static int CompareTo(int[] a, int[] b)
    {
        Require(a);
        Require(b);
        for (int i = 0; i < GroupCount; i++)
        {
            if (a[i] != b[i])
            {
                return a[i] > b[i] ? 1 : -1;
            }
        }

        return 0;
    }

    /// <summary>True when the money covers the price; exactly equal counts.</summary>
    public static bool IsAffordable(int[] money, int[] price) => CompareTo(money, price) >= 0;

    public static int[] AddTwoCurrencies(int[] c, int[] a)
    {
        Require(c);
        Require(a);
        Span<long> groups = stackalloc long[GroupCount];
        for (int i = 0; i < GroupCount; i++)
        {
            groups[i] = (long)c[i] + a[i];
        }

        return Settle(c, groups);
    }

    /// <summary>
    /// Takes the price from the money, borrowing from higher groups. Callers test
    /// <see cref="IsAffordable"/> first; a price above the money leaves zero.
    /// </summary>
    public static int[] Subtract(int[] money, int[] price)
    {
        Require(money);
        Require(price);
        Span<long> groups = stackalloc long[GroupCount];
        for (int i = 0; i < GroupCount; i++)
        {
            groups[i] = (long)money[i] - price[i];
        }

        return Settle(money, groups);
    }

    /// <summary>Exact whole-number product; 64-bit per group so large factors cannot wrap.</summary>
    public static int[] MultiplyACurrency(int[] c, int m)
    {
        Require(c);
        Span<long> groups = stackalloc long[GroupCount];
        for (int i = 0; i < GroupCount; i++)
        {
            groups[i] = (long)c[i] * m;
        }

        return Settle(c, groups);
    }

    /// <summary>
    /// Multiplies each group on its own and truncates it, so a group's fraction is not
    /// passed down: 1,500 × 1.5 is 1,750 and 6,000 × 1.3 is 7,000. Payouts rely on this.
    /// </summary>
    public static int[] MultiplyACurrency(int[] c, double d)
    {
        Require(c);
        Span<long> groups = stackalloc long[GroupCount];
        for (int i = 0; i < GroupCount; i++)
        {
            groups[i] = TruncateProduct(c[i] * d);
        }

        return Settle(c, groups);
    }

    /// <summary>Same rule as <see cref="MultiplyACurrency(int[], double)"/>; the special spinner's price uses it.</summary>
    public static int[] MultiplyACurNumber(int[] c, double d) => MultiplyACurrency(c, d);

    /// <summary>The value divided by ten, remainder dropped, across all eighteen digits.</summary>
    public static int[] DivideACurrencyByTen(int[] c)
    {
        // Long division needs every group in 0..999.
        Carry(c);
        int remainder = 0;
        for (int i = 0; i < GroupCount; i++)
        {
            int v = remainder * GroupBase + c[i];
            c[i] = v / 10;
            remainder = v % 10;
        }

        return c;
    }

    /// <summary>Brings any groups (too large or negative) back to normalised form.</summary>
    public static int[] Carry(int[] c)
    {
        Require(c);
        Span<long> groups = stackalloc long[GroupCount];
        for (int i = 0; i < GroupCount; i++)
        {
            groups[i] = c[i];
        }

        return Settle(c, groups);
    }

    /// <summary>
    /// The value as a 32-bit integer for purchase reports; anything above
    /// int.MaxValue reports as 2,000,000,000.
    /// </summary>
    public static int ConvertToInt(int[] c)
    {
        long value = ToLong(c);
        return value > int.MaxValue ? ConvertToIntOverflow : (int)value;
    }

    /// <summary>A new value holding <paramref name="value"/>, pinned to 0..<see cref="MaxValue"/>.</summary>
    public static int[] FromLong(long value) => FromLong(value, Zero());

    /// <summary>Writes <paramref name="value"/>, pinned to 0..<see cref="MaxValue"/>, into <paramref name="c"/> and returns it.</summary>
    public static int[] FromLong(long value, int[] c)
    {
        Require(c);
        long rest = Math.Clamp(value, 0, MaxValue);
        for (int i = GroupCount - 1; i >= 0; i--)
        {
            c[i] = (int)(rest % GroupBase);
            rest /= GroupBase;
        }

        return c;
    }

    /// <summary>The whole value; always fits for a normalised value.</summary>
    public static long ToLong(int[] c)
    {
        Require(c);
        long value = 0;
        for (int i = 0; i < GroupCount; i++)
        {
            value = value * GroupBase + c[i];
        }

        return value;
    }

    /// <summary>
    /// Writes the groups into <paramref name="c"/> with carries and borrows (floor
    /// division, so negative groups borrow). Group 0 cannot carry out: a total of
    /// 1000 quadrillions or more pins every group at 999, a negative total gives zero.
    /// </summary>
    internal static int[] Settle(int[] c, ReadOnlySpan<long> groups)
    {
        long carry = 0;
        for (int i = GroupCount - 1; i >= 1; i--)
        {
            long v = groups[i] + carry;
            carry = Math.DivRem(v, GroupBase, out long rem);
            if (rem < 0)
            {
                rem += GroupBase;
                carry--;
            }

            c[i] = (int)rem;
        }

        long top = groups[0] + carry;
        if (top >= GroupBase)
        {
            Array.Fill(c, GroupBase - 1);
        }
        else if (top < 0)
        {
            Array.Clear(c);
        }
        else
        {
            c[0] = (int)top;
        }

        return c;
    }

    // Truncates toward zero and keeps the result where the carry can use it: below
    // zero (a negative factor) and NaN give 0, anything huge is clamped and saturates.
    private static long TruncateProduct(double product)
    {
        if (double.IsNaN(product) || product <= 0)
        {
            return 0;
        }

        return product >= GroupCeiling ? GroupCeiling : (long)product;
    }

    private static void Require(int[] c, [CallerArgumentExpression(nameof(c))] string? name = null)
    {
        ArgumentNullException.ThrowIfNull(c, name);
        if (c.Length != GroupCount)
        {
            throw new ArgumentException($"A currency value has {GroupCount} groups, got {c.Length}.", name);
        }
    }
}
