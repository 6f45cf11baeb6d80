/*
 * Turns figures into the short strings that the report, the plots and the summary table print,
 * with the invariant culture throughout so the decimal mark does not change with the machine.
 */
using System.Globalization;

namespace Spinworks.Balance;

/// <summary>Numbers as the report shows them.</summary>
public static class Formats
{
    private static readonly string[] Suffixes = ["", "K", "M", "B", "T", "Q"];

    /// <summary>Seconds as minutes with one decimal; "–" for never.</summary>
    public static string Minutes(double seconds) =>
        double.IsNaN(seconds) ? "" : double.IsPositiveInfinity(seconds) ? "–" : (seconds / 60).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>Money with the game's suffixes, three figures.</summary>
    public static string Money(double amount)
    {
        if (double.IsNaN(amount)) return "";
        int k = 0;
        double v = Math.Abs(amount);
        // 12345 goes round once, giving 12.345 and "12.3K". The bound on k keeps the index inside
        // Suffixes, so amounts beyond Q only gain digits.
        while (v >= 1000 && k < Suffixes.Length - 1)
        {
            v /= 1000;
            k++;
        }
        string digits = k == 0 ? v.ToString("0", CultureInfo.InvariantCulture) : v.ToString(v < 10 ? "0.##" : v < 100 ? "0.#" : "0", CultureInfo.InvariantCulture);
        return (amount < 0 ? "-" : "") + digits + Suffixes[k];
    }

    /// <summary>
    /// An empty group gives a blank, since there is nothing to divide by.
    /// </summary>
    public static string Share(int part, int whole) =>
        whole == 0 ? "" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + "%";

    public static string Number(double v, string format = "0.0") => v.ToString(format, CultureInfo.InvariantCulture);
}
