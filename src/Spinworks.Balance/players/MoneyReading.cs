using System.Globalization;

namespace Spinworks.Balance;

/// <summary>Reads an amount as the HUD shows it ("10", "6.0K", "1.2M") into a number, as a person reads it.</summary>
public static class MoneyReading
{
    private const string Suffixes = "KMBTQ";

    public static double Parse(string text)
    {
        string t = text.Trim();
        if (t.Length == 0) return 0;
        int scale = Suffixes.IndexOf(t[^1]);
        string digits = scale >= 0 ? t[..^1] : t;
        if (!double.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value)) return double.NaN;
        return scale >= 0 ? value * Math.Pow(1000, scale + 1) : value;
    }
}
