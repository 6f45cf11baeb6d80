namespace Spinworks.Balance;

/// <summary>Nearest-rank percentiles; +∞ stands for a player who never got there and sorts last.</summary>
public static class Percentiles
{
    public static readonly double[] Reported = [0.1, 0.5, 0.9];

    public static double Of(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public static double[] Of(IReadOnlyList<double> values) => [.. Reported.Select(p => Of(values, p))];
}
