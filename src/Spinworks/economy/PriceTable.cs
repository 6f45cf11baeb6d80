using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Spinworks.Economy;

/// <summary>
/// Price tables: rows × 6 groups, row r the price after r purchases. The text form is
/// rows joined by "},{", each row six comma-separated groups, most significant first.
/// </summary>
public static class PriceTable
{
    public const string RowSeparator = "},{";

    // Digits with blanks around them; a sign is refused because a price is never negative.
    private const NumberStyles GroupStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>
    /// Parses a table text. False when a row has fewer than six pieces or one of its
    /// first six is not a number; pieces after the sixth are ignored. A group written
    /// above 999 is carried into the groups before it.
    /// </summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out int[,]? table)
    {
        table = null;
        if (text is null)
        {
            return false;
        }

        string[] rows = text.Split(RowSeparator);
        var parsed = new int[rows.Length, CurrencyMath.GroupCount];
        int[] row = CurrencyMath.Zero();
        for (int r = 0; r < rows.Length; r++)
        {
            string[] pieces = rows[r].Split(',');
            if (pieces.Length < CurrencyMath.GroupCount)
            {
                return false;
            }

            for (int g = 0; g < CurrencyMath.GroupCount; g++)
            {
                if (!int.TryParse(pieces[g], GroupStyle, CultureInfo.InvariantCulture, out row[g]))
                {
                    return false;
                }
            }

            CurrencyMath.Carry(row);
            for (int g = 0; g < CurrencyMath.GroupCount; g++)
            {
                parsed[r, g] = row[g];
            }
        }

        table = parsed;
        return true;
    }

    /// <summary>As <see cref="TryParse"/>, for texts that must be sound (the built-in defaults).</summary>
    public static int[,] Parse(string text) =>
        TryParse(text, out int[,]? table) ? table : throw new FormatException("Not a price table text.");

    /// <summary>
    /// A fresh copy of row <paramref name="rowNumber"/>; callers may change it. A row past
    /// the end gives the last row, so a counter that runs off the table keeps its last price.
    /// </summary>
    public static int[] GetRow(int[,] matrix, int rowNumber) => CopyRow(matrix, rowNumber, CurrencyMath.Zero());

    /// <summary>
    /// Copies row <paramref name="rowNumber"/> into <paramref name="into"/> and returns it; a row past
    /// the last gives the last row, so a counter that ran past its table keeps a price.
    /// </summary>
    public static int[] CopyRow(int[,] matrix, int rowNumber, int[] into)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        ArgumentOutOfRangeException.ThrowIfNegative(rowNumber);
        int rows = matrix.GetLength(0);
        if (rows == 0 || matrix.GetLength(1) != CurrencyMath.GroupCount)
        {
            throw new ArgumentException("A price table needs at least one row of six groups.", nameof(matrix));
        }

        int r = Math.Min(rowNumber, rows - 1);
        for (int g = 0; g < CurrencyMath.GroupCount; g++)
        {
            into[g] = matrix[r, g];
        }

        return into;
    }

    /// <summary>
    /// Second-level price scaling, in place: each entry times <paramref name="multi"/> in
    /// single precision, truncated toward zero, then each row carried. Groups are scaled
    /// one by one, so 6,000 × 1.3 becomes 7,000.
    /// </summary>
    public static int[,] ApplyMultiplier(int[,] table, float multi)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.GetLength(1) != CurrencyMath.GroupCount)
        {
            throw new ArgumentException("A price table has six groups per row.", nameof(table));
        }

        Span<long> groups = stackalloc long[CurrencyMath.GroupCount];
        int[] row = CurrencyMath.Zero();
        for (int r = 0; r < table.GetLength(0); r++)
        {
            for (int g = 0; g < CurrencyMath.GroupCount; g++)
            {
                float product = (float)table[r, g] * multi;
                groups[g] = TruncateProduct(product);
            }

            CurrencyMath.Settle(row, groups);
            for (int g = 0; g < CurrencyMath.GroupCount; g++)
            {
                table[r, g] = row[g];
            }
        }

        return table;
    }

    /// <summary>
    /// The text form: leading zero groups as "0", the first non-zero group as it is and
    /// the groups after it padded to three digits ("0,0,0,0,6,000").
    /// </summary>
    public static string Format(int[,] table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var text = new StringBuilder(table.GetLength(0) * 20);
        for (int r = 0; r < table.GetLength(0); r++)
        {
            if (r > 0)
            {
                text.Append(RowSeparator);
            }

            bool leading = true;
            for (int g = 0; g < CurrencyMath.GroupCount; g++)
            {
                if (g > 0)
                {
                    text.Append(',');
                }

                int v = table[r, g];
                text.Append(v.ToString(leading ? "D" : "D3", CultureInfo.InvariantCulture));
                leading &= v == 0;
            }
        }

        return text.ToString();
    }

    // A negative or NaN multiplier cannot make a price negative; a huge one saturates in the carry.
    private static long TruncateProduct(float product)
    {
        if (float.IsNaN(product) || product <= 0f)
        {
            return 0;
        }

        return product >= (float)CurrencyMath.MaxValue ? CurrencyMath.MaxValue + 1 : (long)product;
    }
}
