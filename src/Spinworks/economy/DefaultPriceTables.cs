namespace Spinworks.Economy;

/// <summary>
/// Built-in price tables in the remote text form; a remote value replaces a whole table.
/// </summary>
public static class DefaultPriceTables
{
    public const string Ball =
        "0,0,0,0,0,150},{0,0,0,0,0,300},{0,0,0,0,0,500},{0,0,0,0,1,000},{0,0,0,0,1,800},{0,0,0,0,2,500},"
        + "{0,0,0,0,3,500},{0,0,0,0,6,500},{0,0,0,0,12,000},{0,0,0,0,15,000},{0,0,0,0,25,000},{0,0,0,0,40,000},"
        + "{0,0,0,0,70,500},{0,0,0,0,100,000},{0,0,0,0,200,500},{0,0,0,0,500,000},{0,0,0,0,800,000},"
        + "{0,0,0,1,100,500},{0,0,0,1,600,500},{0,0,0,2,000,000},{0,0,0,5,000,000},{0,0,0,20,500,000},"
        + "{0,0,0,75,000,000},{0,0,0,170,000,000},{0,0,0,250,000,000},{0,0,0,750,000,000},{0,0,001,000,000,000";

    /// <summary>Row r is the price of wheel r + 1; wheel 0 comes free.</summary>
    public const string Wheel = "0,0,0,0,6,000},{0,0,0,0,130,000},{0,0,0,30,000,000},{0,0,1,000,000,000";

    public const string Offline =
        "0,0,0,0,10,000},{0,0,0,0,50,000},{0,0,0,0,250,000},{0,0,0,0,700,000},{0,0,0,1,500,000},"
        + "{0,0,0,30,000,000},{0,0,1,000,000,000";

    public const int SpinnerRowCount = 558;
    public const int MergeRowCount = 301;

    /// <summary>
    /// The rows that fix the spinner curve; the rest are interpolated. The last row is a
    /// wall: one billion straight after ten million.
    /// </summary>
    internal static readonly (int Row, long Price)[] SpinnerAnchors =
    [
        (0, 10), (1, 40), (2, 80), (3, 100), (4, 200), (5, 300), (10, 800), (20, 1_800),
        (50, 4_000), (100, 9_000), (150, 13_250), (200, 20_100), (250, 26_000), (300, 38_400),
        (350, 56_000), (400, 92_000), (450, 232_000), (500, 470_000), (520, 800_000),
        (540, 2_200_000), (550, 4_000_000), (556, 10_000_000), (557, 1_000_000_000),
    ];

    /// <summary>
    /// The rows that fix the merge curve. Row 8 at 700 is pinned too: the second level's
    /// 1.5 merge multiplier is known to turn it into 1,050.
    /// </summary>
    internal static readonly (int Row, long Price)[] MergeAnchors =
    [
        (0, 100), (1, 200), (2, 300), (3, 350), (4, 400), (5, 500), (8, 700), (10, 800),
        (20, 1_800), (50, 6_200), (100, 20_400), (150, 47_000), (200, 152_000), (250, 950_000),
        (280, 24_000_000), (293, 100_000_000), (297, 750_000_000), (298, 1_000_000_000),
        (299, 15_500_000_000), (300, 1_000_000_000_000),
    ];

    /// <summary>The second level's default price factors, which the built-in tables are laid out for.</summary>
    public const float SpinnerSecondLevelMulti = 1.2f;

    public const float MergeSecondLevelMulti = 1.5f;

    public static readonly string Spinner = PriceTable.Format(Build(SpinnerAnchors, SpinnerSecondLevelMulti));

    public static readonly string Merge = PriceTable.Format(Build(MergeAnchors, MergeSecondLevelMulti));

    /// <summary>
    /// One row per price from the first anchor to the last. Between anchors the price
    /// grows geometrically and is rounded to as few significant figures (two upwards) as
    /// keep it nearer its own row than either neighbour's, so the tables read as tidy
    /// numbers and still rise strictly.
    /// The second level scales each group on its own and truncates it, so a price just under
    /// a thousand-boundary (900 × 1.2 = 1,080) can come out above one just over it (1,000 stays
    /// 1,000). A filled row whose scaled price would not rise is moved to the nearest price of four
    /// figures at most that rises in both levels, preferring prices none of whose groups overflow
    /// when scaled: any higher price scales higher than those.
    /// </summary>
    internal static int[,] Build((int Row, long Price)[] anchors, float secondLevelMulti)
    {
        double[] exact = Curve(anchors);
        var prices = new long[exact.Length];
        int groupLimit = GroupLimit(secondLevelMulti);
        int nextAnchor = 0;
        for (int r = 0; r < exact.Length; r++)
        {
            if (anchors[nextAnchor].Row == r)
            {
                prices[r] = anchors[nextAnchor++].Price;
                continue;
            }

            long previous = prices[r - 1], wall = anchors[nextAnchor].Price;
            long previousScaled = Scaled(previous, secondLevelMulti), wallScaled = Scaled(wall, secondLevelMulti);
            bool Fits(long p)
            {
                if (p <= previous || p >= wall) return false;
                long scaled = Scaled(p, secondLevelMulti);
                return scaled > previousScaled && scaled < wallScaled && GroupsWithin(p, groupLimit);
            }

            double lower = (exact[r - 1] + exact[r]) / 2;
            double upper = r + 1 == exact.Length ? double.MaxValue : (exact[r] + exact[r + 1]) / 2;
            long tidy = Tidy(exact[r], lower, upper);
            prices[r] = Fits(tidy) ? tidy : Nearest(tidy, exact[r], previous, wall, Fits);
        }

        var table = new int[exact.Length, CurrencyMath.GroupCount];
        for (int r = 0; r < exact.Length; r++) Put(table, r, prices[r]);
        return table;
    }

    // The first fitting price of four figures at most above and below the tidy one, whichever is nearer the
    // curve; the tidy price itself when none fits (the tests name such a row).
    private static long Nearest(long tidy, double exact, long previous, long wall, Func<long, bool> fits)
    {
        long up = tidy;
        while (up < wall && !fits(up)) up = FourFiguresAbove(up);
        long down = tidy;
        while (down > previous && !fits(down)) down = FourFiguresBelow(down);
        bool upFits = fits(up), downFits = fits(down);
        if (upFits && downFits) return exact - down <= up - exact ? down : up;
        return upFits ? up : downFits ? down : tidy;
    }

    private static long FourFiguresAbove(long p)
    {
        long step = FigureStep(p);
        return (p / step + 1) * step;
    }

    private static long FourFiguresBelow(long p)
    {
        long step = FigureStep(p - 1);
        return (p - 1) / step * step;
    }

    // The place of the fourth significant figure of p.
    private static long FigureStep(long p)
    {
        long step = 1;
        while (p / step >= 10_000) step *= 10;
        return step;
    }

    // The largest group that stays below a thousand when scaled.
    private static int GroupLimit(float multi)
    {
        int g = 999;
        while (g > 0 && Scaled(g, multi) >= 1000) g--;
        return g;
    }

    private static bool GroupsWithin(long price, int limit) => Array.TrueForAll(CurrencyMath.FromLong(price), g => g <= limit);

    // The price as the second level stores it.
    private static long Scaled(long price, float multi)
    {
        var row = new int[1, CurrencyMath.GroupCount];
        Put(row, 0, price);
        return CurrencyMath.ToLong(PriceTable.GetRow(PriceTable.ApplyMultiplier(row, multi), 0));
    }

    // The anchors with geometric steps between them.
    private static double[] Curve((int Row, long Price)[] anchors)
    {
        var exact = new double[anchors[^1].Row + 1];
        for (int a = 0; a + 1 < anchors.Length; a++)
        {
            (int row, long price) = anchors[a];
            (int nextRow, long nextPrice) = anchors[a + 1];
            double ratio = Math.Pow((double)nextPrice / price, 1.0 / (nextRow - row));
            for (int r = row; r < nextRow; r++)
            {
                exact[r] = price * Math.Pow(ratio, r - row);
            }
        }

        exact[^1] = anchors[^1].Price;
        return exact;
    }

    // Each row keeps to its own half-way marks, so neighbours can never meet or cross.
    private static long Tidy(double exact, double lower, double upper)
    {
        for (int figures = 2; figures < 18; figures++)
        {
            long rounded = RoundToFigures(exact, figures);
            if (rounded > lower && rounded < upper)
            {
                return rounded;
            }
        }

        // Neighbours less than one apart: no whole number fits, the tests will say so.
        return (long)Math.Round(exact);
    }

    private static long RoundToFigures(double value, int figures)
    {
        int digits = (int)Math.Floor(Math.Log10(value)) + 1;
        double step = Math.Pow(10, Math.Max(0, digits - figures));
        return (long)(Math.Round(value / step, MidpointRounding.AwayFromZero) * step);
    }

    private static void Put(int[,] table, int row, long price)
    {
        int[] groups = CurrencyMath.FromLong(price);
        for (int g = 0; g < CurrencyMath.GroupCount; g++)
        {
            table[row, g] = groups[g];
        }
    }
}
