/*
 * Builds the whole report as one Markdown string and leaves writing it to the caller. Build
 * appends a heading, then one Variant section for each variant, with ByStrategy nested inside it,
 * then a Difference section for each variant after the first, and finally links to the plots. All
 * of them append to the same StringBuilder, so the order of calls is the order of the text. The
 * figures come from RunData's queries through Percentiles, and Formats turns them into cells.
 */
using System.Globalization;
using System.Text;

namespace Spinworks.Balance;

/// <summary>
/// report.md: per variant the p10 / p50 / p90 of the minutes to each milestone, the money and income at a few
/// minutes, adverts an hour; then every other variant against the first, player by player.
/// </summary>
public static class ReportWriter
{
    public const string FileName = "report.md";
    public static readonly int[] CheckMinutes = [5, 15, 30, 60];

    public static string Build(RunData data, IReadOnlyList<string> plots)
    {
        var m = data.Manifest;
        var s = new StringBuilder();
        s.Append("# Balance report\n\n");
        s.Append(CultureInfo.InvariantCulture, $"{m.Players} players × {Formats.Number(m.Minutes / 60.0, "0.##")} h of play, seed {m.Seed}, strategies: {m.Strategy}; variants: {string.Join(", ", m.Variants)}.\n");
        s.Append("Times are minutes of the player's time from the first start; \"–\" means that share of the players never got there.\n\n");

        foreach (string v in m.Variants) Variant(s, data, v);
        // The first variant in the manifest is the baseline, so the order of the variants decides
        // what is compared; a run with one variant gets no such section.
        for (int i = 1; i < m.Variants.Count; i++) Difference(s, data, m.Variants[0], m.Variants[i]);

        if (plots.Count > 0)
        {
            s.Append("## Plots\n\n");
            foreach (string p in plots) s.Append(CultureInfo.InvariantCulture, $"![{Path.GetFileNameWithoutExtension(p)}]({p})\n\n");
        }
        return s.ToString();
    }

    private static void Variant(StringBuilder s, RunData data, string v)
    {
        s.Append(CultureInfo.InvariantCulture, $"## {v}\n\n");
        s.Append("| milestone | reached | p10 | p50 | p90 |\n|---|---:|---:|---:|---:|\n");
        foreach (string name in Milestones.Names)
        {
            // Players who never arrived stay in as +∞ and so weigh on the percentiles. If 4 of 10
            // arrive, p10 is the fastest time, but p50 takes the fifth value and shows "–".
            var seconds = data.SecondsTo(v, name);
            var p = Percentiles.Of(seconds);
            s.Append(CultureInfo.InvariantCulture,
                $"| {Milestones.Title(name)} | {Formats.Share(seconds.Count(double.IsFinite), seconds.Length)} | {Formats.Minutes(p[0])} | {Formats.Minutes(p[1])} | {Formats.Minutes(p[2])} |\n");
        }

        s.Append("\n| minute | money p10 | p50 | p90 | income a minute p10 | p50 | p90 |\n|---:|---:|---:|---:|---:|---:|---:|\n");
        // Minutes beyond the end of the run have no rows, so a run of 20 minutes lists only 5 and
        // 15.
        foreach (int minute in CheckMinutes.Where(c => c <= data.Manifest.Minutes))
        {
            var rows = data.At(v, minute).ToList();
            var money = Percentiles.Of([.. rows.Select(r => (double)r.Money)]);
            // The rows hold income a second and the column shows it a minute, hence the factor 60.
            var income = Percentiles.Of([.. rows.Select(r => r.IncomePerSecond * 60)]);
            s.Append(CultureInfo.InvariantCulture,
                $"| {minute} | {Formats.Money(money[0])} | {Formats.Money(money[1])} | {Formats.Money(money[2])} | {Formats.Money(income[0])} | {Formats.Money(income[1])} | {Formats.Money(income[2])} |\n");
        }

        ByStrategy(s, data, v);

        double hours = data.Manifest.Minutes / 60.0;
        // The advert counts are read from the rows of the final minute and divided by the full
        // length of the run, which treats them as running totals.
        var last = data.At(v, data.Manifest.Minutes).ToList();
        var watched = Percentiles.Of([.. last.Select(r => r.VideosWatched / hours)]);
        // Average throws on an empty sequence of doubles, so a variant without final rows counts
        // as 0.
        var skipped = last.Count == 0 ? 0 : last.Average(r => r.VideosSkipped / hours);
        var inter = last.Count == 0 ? 0 : last.Average(r => r.Interstitials / hours);
        s.Append(CultureInfo.InvariantCulture,
            $"\nAdverts an hour: rewarded videos watched p10 {Formats.Number(watched[0])}, p50 {Formats.Number(watched[1])}, p90 {Formats.Number(watched[2])}; ");
        s.Append(CultureInfo.InvariantCulture, $"skipped {Formats.Number(skipped)} and interstitials {Formats.Number(inter)} on average.\n\n");
    }

    // Median minutes by strategy, when the players follow more than one.
    private static void ByStrategy(StringBuilder s, RunData data, string v)
    {
        // The ordinal order keeps the columns the same from run to run, whatever the order of the
        // rows or the culture.
        var strategies = data.Milestones.Where(r => r.Variant == v).Select(r => r.Strategy).Distinct().Order(StringComparer.Ordinal).ToList();
        // With a single strategy this table would only repeat the p50 column above.
        if (strategies.Count < 2) return;
        s.Append("\nMedian minutes by strategy:\n\n| milestone |");
        foreach (string st in strategies) s.Append(CultureInfo.InvariantCulture, $" {st} |");
        s.Append("\n|---|").Append(string.Concat(strategies.Select(_ => "---:|"))).Append('\n');
        foreach (string name in Milestones.Names)
        {
            s.Append(CultureInfo.InvariantCulture, $"| {Milestones.Title(name)} |");
            foreach (string st in strategies)
            {
                // A missing time becomes +∞, as in RunData.SecondsTo, so a strategy whose median
                // player never arrives shows "–".
                var seconds = data.Milestones.Where(r => r.Variant == v && r.Strategy == st && r.Milestone == name).Select(r => r.Seconds ?? double.PositiveInfinity).ToList();
                s.Append(CultureInfo.InvariantCulture, $" {Formats.Minutes(Percentiles.Of(seconds, 0.5))} |");
            }
            s.Append('\n');
        }
    }

    // Player by player: the same players with the same seeds play both variants.
    private static void Difference(StringBuilder s, RunData data, string a, string b)
    {
        s.Append(CultureInfo.InvariantCulture, $"## {b} against {a}\n\n");
        s.Append(CultureInfo.InvariantCulture, $"Minutes later in {b} than in {a} (negative: sooner), over the players who reached the milestone in both.\n\n");
        s.Append(CultureInfo.InvariantCulture, $"| milestone | players | p10 | p50 | p90 | only in {a} | only in {b} |\n|---|---:|---:|---:|---:|---:|---:|\n");
        foreach (string name in Milestones.Names)
        {
            var x = data.SecondsTo(a, name);
            var y = data.SecondsTo(b, name);
            // Zip pairs by position, which works because SecondsTo sorts by player; both variants
            // must hold the same players. Reaching a milestone at 300 s in a and 240 s in b gives
            // -60, shown as "-1.0". Infinite times are dropped first, because ∞ - ∞ would be NaN.
            var pairs = x.Zip(y).Where(p => double.IsFinite(p.First) && double.IsFinite(p.Second)).Select(p => p.Second - p.First).ToList();
            var d = Percentiles.Of(pairs);
            // These two counts cover the players left out of the pairs because they arrived in
            // just one variant; those who arrived in neither appear nowhere in the row.
            int onlyA = x.Zip(y).Count(p => double.IsFinite(p.First) && !double.IsFinite(p.Second));
            int onlyB = x.Zip(y).Count(p => !double.IsFinite(p.First) && double.IsFinite(p.Second));
            s.Append(CultureInfo.InvariantCulture,
                $"| {Milestones.Title(name)} | {pairs.Count} | {Formats.Minutes(d[0])} | {Formats.Minutes(d[1])} | {Formats.Minutes(d[2])} | {onlyA} | {onlyB} |\n");
        }
        int end = data.Manifest.Minutes;
        // Sorted by player for the same reason: the Zip below must put each player's two amounts
        // together.
        var ma = data.At(a, end).OrderBy(r => r.Player).Select(r => (double)r.Money).ToList();
        var mb = data.At(b, end).OrderBy(r => r.Player).Select(r => (double)r.Money).ToList();
        // Players without money in a are skipped, as the ratio would divide by zero. A ratio of
        // 1.20 means the player ended with a fifth more in b.
        var ratio = Percentiles.Of([.. ma.Zip(mb).Where(p => p.First > 0).Select(p => p.Second / p.First)]);
        s.Append(CultureInfo.InvariantCulture,
            $"\nMoney at minute {end}, {b} over {a} player by player: p10 {Formats.Number(ratio[0], "0.00")}, p50 {Formats.Number(ratio[1], "0.00")}, p90 {Formats.Number(ratio[2], "0.00")}.\n\n");
    }
}
