/*
 * Draws a run's rows into PNG files with ScottPlot. Write settles the font first, then builds each
 * plot and passes it to Save, which collects the file names for the caller. Banded serves both
 * time charts and differs only in the value it is given, while MilestoneSpread draws box plots;
 * both start from NewPlot and take their figures from Percentiles. The font flags are static, so
 * the search for a font file happens once per process.
 */
using ScottPlot;

namespace Spinworks.Balance;

/// <summary>
/// The report's pictures: money over time on a log scale with the p10–p90 band of each variant, the spread of the
/// minutes to each milestone, and income a second over time.
/// </summary>
public static class Plots
{
    public const int Width = 1000, Height = 560;

    private const string FontName = "DejaVu Sans";
    private static readonly string[] FontFolders = [AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "fonts"), "/usr/share/fonts/truetype/dejavu"];
    private static readonly Lock FontLock = new();
    private static bool _fontTried, _fontFound;

    /// <summary>Writes the pictures into <paramref name="dir"/> and returns their file names.</summary>
    public static IReadOnlyList<string> Write(string dir, RunData data)
    {
        // Has to come before any plot is built, because NewPlot reads _fontFound to decide whether
        // to set the font.
        UseFont();
        var written = new List<string>();
        Save(dir, "money.png", Banded(data, "Money over time (median, p10–p90)", "money", r => r.Money), written);
        Save(dir, "milestones.png", MilestoneSpread(data), written);
        Save(dir, "income.png", Banded(data, "Income a second over time (median, p10–p90)", "income a second", r => r.IncomePerSecond), written);
        return written;
    }

    private static void Save(string dir, string name, Plot plot, List<string> written)
    {
        plot.SavePng(Path.Combine(dir, name), Width, Height);
        // Only the bare name is kept, without the folder, and only once the picture has been
        // saved.
        written.Add(name);
    }

    private static Plot Banded(RunData data, string title, string yLabel, Func<TimelineRow, double> value)
    {
        var plot = NewPlot(title, "minutes of play", yLabel);
        int minutes = data.Manifest.Minutes;
        var palette = new ScottPlot.Palettes.Category10();
        for (int v = 0; v < data.Manifest.Variants.Count; v++)
        {
            string variant = data.Manifest.Variants[v];
            // Sorting by minute makes the line and the band run from left to right; each group
            // holds one variant's rows for one minute.
            var byMinute = data.Timeline.Where(r => r.Variant == variant).GroupBy(r => r.Minute).OrderBy(g => g.Key).ToList();
            double[] xs = [.. byMinute.Select(g => (double)g.Key)];
            // The positions 0, 1 and 2 used below follow the order of Percentiles.Reported: p10,
            // median, p90.
            var p = byMinute.Select(g => Percentiles.Of([.. g.Select(value)])).ToList();
            // The percentiles are taken on the raw values and only then turned into logarithms.
            // Log lifts anything below 1 to 1, so zero money is drawn at height 0 instead of minus
            // infinity.
            double[] lo = [.. p.Select(x => Log(x[0]))], mid = [.. p.Select(x => Log(x[1]))], hi = [.. p.Select(x => Log(x[2]))];
            var color = palette.GetColor(v);
            var band = plot.Add.FillY(xs, lo, hi);
            band.FillStyle.Color = color.WithAlpha(0.2);
            band.LineStyle.Width = 0;
            var line = plot.Add.Scatter(xs, mid);
            line.Color = color;
            line.MarkerSize = 0;
            line.LineWidth = 2;
            line.LegendText = variant;
        }
        LogAxis(plot);
        plot.Axes.SetLimitsX(0, minutes);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot MilestoneSpread(RunData data)
    {
        var plot = NewPlot("Minutes to each milestone, among the players who reached it (p10, p25–p75, median, p90)", "", "minutes of play");
        var variants = data.Manifest.Variants;
        var palette = new ScottPlot.Palettes.Category10();
        // The variants share 0.8 of the unit between two milestones, which leaves a gap of 0.2
        // between neighbouring groups.
        double width = 0.8 / variants.Count;
        for (int v = 0; v < variants.Count; v++)
        {
            var boxes = new List<Box>();
            for (int m = 0; m < Milestones.Count; m++)
            {
                // Players who never got there carry +∞, which has no place on the axis, so the box
                // describes only those who did.
                var reached = data.SecondsTo(variants[v], Milestones.Names[m]).Where(double.IsFinite).Select(s => s / 60).ToList();
                if (reached.Count == 0) continue;
                // With two variants width is 0.4, so the boxes of milestone 0 are centred at -0.2
                // and 0.2, each 0.32 wide: side by side around the tick.
                boxes.Add(new Box
                {
                    Position = m - 0.4 + width * (v + 0.5),
                    Width = width * 0.8,
                    WhiskerMin = Percentiles.Of(reached, 0.1),
                    BoxMin = Percentiles.Of(reached, 0.25),
                    BoxMiddle = Percentiles.Of(reached, 0.5),
                    BoxMax = Percentiles.Of(reached, 0.75),
                    WhiskerMax = Percentiles.Of(reached, 0.9),
                });
            }
            var added = plot.Add.Boxes(boxes);
            added.FillColor = palette.GetColor(v).WithAlpha(0.6);
            added.LegendText = variants[v];
        }
        // Ticks sit at the whole numbers the groups are centred on, so tick i must name the same
        // milestone as index m above.
        plot.Axes.Bottom.SetTicks([.. Enumerable.Range(0, Milestones.Count).Select(i => (double)i)], [.. Milestones.Names.Select(Milestones.Title)]);
        plot.Axes.Bottom.TickLabelStyle.Rotation = 30;
        plot.Axes.Bottom.TickLabelStyle.Alignment = Alignment.MiddleLeft;
        plot.Axes.Bottom.MinimumSize = 150;
        // Groups reach 0.4 to either side of their tick, so these limits leave a margin of 0.2 at
        // both ends.
        plot.Axes.SetLimitsX(-0.6, Milestones.Count - 0.4);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot NewPlot(string title, string xLabel, string yLabel)
    {
        var plot = new Plot();
        if (_fontFound) plot.Font.Set(FontName);
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        return plot;
    }

    // The values are drawn as their logarithms; the ticks name the amounts at each power of ten.
    private static double Log(double v) => Math.Log10(Math.Max(1, v));

    private static void LogAxis(Plot plot)
    {
        // The axis itself is linear in the exponent. Whole-number ticks are therefore powers of
        // ten, and the formatter undoes the logarithm: a tick at 5 reads "100K".
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Formats.Money(Math.Pow(10, y)),
        };
    }

    // DejaVu Sans beside the program or where Debian's fonts-dejavu-core puts it; without it the library's default.
    private static void UseFont()
    {
        lock (FontLock)
        {
            if (_fontTried) return;
            // Set before the search, so a failed attempt is not repeated either; _fontFound turns
            // true only after the file has been added.
            _fontTried = true;
            var path = FontFolders.Select(f => Path.Combine(f, "DejaVuSans.ttf")).FirstOrDefault(File.Exists);
            if (path is null) return;
            Fonts.AddFontFile(FontName, path);
            _fontFound = true;
        }
    }
}
