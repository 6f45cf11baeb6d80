namespace Spinworks.Economy;

/// <summary>
/// Whole-number price lists of an older economy, still asked by the advert buttons. They only matter if a
/// whole-number money is ever stored under "money", which nothing does.
/// </summary>
public static class LegacyPrices
{
    public static readonly IReadOnlyList<int> spinnerCosts = Extend([10, 20, 50, 100, 200, 250], 393);
    public static readonly IReadOnlyList<int> ballCosts = Extend([150, 300, 400, 1_000, 1_800], 22);
    public static readonly IReadOnlyList<int> mergeCosts = Extend([50, 100, 200, 300, 350], 230);

    /// <summary>The price at <paramref name="index"/>; past the end of the list the last price holds.</summary>
    public static int At(IReadOnlyList<int> list, int index) => list[Math.Clamp(index, 0, list.Count - 1)];

    // Beyond the known first entries the lists rise by a quarter a step, capped below int.MaxValue.
    private static int[] Extend(int[] start, int count)
    {
        var list = new int[count];
        start.CopyTo(list, 0);
        for (int i = start.Length; i < count; i++)
            list[i] = (int)Math.Min(int.MaxValue / 2, Math.Max(list[i - 1] + 1L, (long)(list[i - 1] * 1.25)));
        return list;
    }
}
