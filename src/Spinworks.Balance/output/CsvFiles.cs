/*
 * Writes a run's milestones and timeline as two CSV files and reads them back into the same row
 * types. Both readers go through Lines, which checks the header and splits the rows, and then
 * check the field count and parse each field. Fields are neither quoted nor escaped, so names must
 * hold no comma or line break. Header, writer and reader must keep the same column order.
 */
using System.Globalization;
using System.Text;

namespace Spinworks.Balance;

/// <summary>
/// The two tables of a run as CSV, written the same way on every machine (invariant numbers, "\n" line ends),
/// and read back for the report and for merging shards.
/// </summary>
public static class CsvFiles
{
    public const string MilestonesFile = "milestones.csv";
    public const string TimelineFile = "timeline.csv";

    private const string MilestoneHeader = "variant,player,strategy,milestone,seconds";

    /// <summary>
    /// Built from LevelColumns, so the header and the reader's column count follow it. The last
    /// level column gets "_up": with three it would read spinners_l1, spinners_l2, spinners_l3_up.
    /// </summary>
    private static readonly string TimelineHeader = "variant,player,strategy,minute,money,income_per_s,"
        + string.Join(",", Enumerable.Range(1, TimelineRow.LevelColumns).Select(l => l == TimelineRow.LevelColumns ? $"spinners_l{l}_up" : $"spinners_l{l}"))
        + ",balls,wheels,player_level,game_level,videos_watched,videos_skipped,interstitials";

    /// <summary>
    /// Static fields are set in the order they are written, so this is still null while
    /// TimelineHeader is built.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Write(string dir, IEnumerable<MilestoneRow> milestones, IEnumerable<TimelineRow> timeline)
    {
        Directory.CreateDirectory(dir);
        var m = new StringBuilder(MilestoneHeader).Append('\n');
        // A milestone without a time gets an empty last field, which ReadMilestones turns back
        // into null. Times keep one decimal at most.
        foreach (var r in milestones)
            m.Append(r.Variant).Append(',').Append(r.Player.ToString(Inv)).Append(',').Append(r.Strategy).Append(',').Append(r.Milestone).Append(',')
                .Append(r.Seconds is { } s ? s.ToString("0.#", Inv) : "").Append('\n');
        File.WriteAllText(Path.Combine(dir, MilestonesFile), m.ToString());

        var t = new StringBuilder(TimelineHeader).Append('\n');
        foreach (var r in timeline)
        {
            // Income is rounded to three decimals, so the rows read back can differ slightly from
            // those in memory.
            t.Append(r.Variant).Append(',').Append(r.Player.ToString(Inv)).Append(',').Append(r.Strategy).Append(',').Append(r.Minute.ToString(Inv)).Append(',')
                .Append(r.Money.ToString(Inv)).Append(',').Append(r.IncomePerSecond.ToString("0.###", Inv));
            // Must yield exactly LevelColumns numbers, or ReadTimeline refuses the row for its
            // field count.
            foreach (int n in r.SpinnersByLevel) t.Append(',').Append(n.ToString(Inv));
            foreach (int n in (int[])[r.Balls, r.Wheels, r.PlayerLevel, r.GameLevel, r.VideosWatched, r.VideosSkipped, r.Interstitials])
                t.Append(',').Append(n.ToString(Inv));
            t.Append('\n');
        }
        File.WriteAllText(Path.Combine(dir, TimelineFile), t.ToString());
    }

    public static List<MilestoneRow> ReadMilestones(string dir)
    {
        var rows = new List<MilestoneRow>();
        foreach (var (f, line) in Lines(dir, MilestonesFile, MilestoneHeader))
        {
            if (f.Length != 5) throw Bad(dir, MilestonesFile, line);
            rows.Add(new MilestoneRow(f[0], Int(f[1], dir, line), f[2], f[3], f[4].Length == 0 ? null : Double(f[4], dir, line)));
        }
        return rows;
    }

    public static List<TimelineRow> ReadTimeline(string dir)
    {
        var rows = new List<TimelineRow>();
        int columns = TimelineHeader.Split(',').Length;
        foreach (var (f, line) in Lines(dir, TimelineFile, TimelineHeader))
        {
            if (f.Length != columns) throw Bad(dir, TimelineFile, line);
            // Fields 0 to 5 are the fixed ones, from variant to income; the level counts start at
            // 6.
            int k = 6;
            var levels = new int[TimelineRow.LevelColumns];
            for (int l = 0; l < levels.Length; l++) levels[l] = Int(f[k++], dir, line);
            // Each call takes the next field. C# evaluates arguments from left to right, so the
            // seven calls below must stay in header order.
            int Next() => Int(f[k++], dir, line);
            rows.Add(new TimelineRow(f[0], Int(f[1], dir, line), f[2], Int(f[3], dir, line),
                long.TryParse(f[4], NumberStyles.None, Inv, out long money) ? money : throw Bad(dir, TimelineFile, line),
                Double(f[5], dir, line), levels, Next(), Next(), Next(), Next(), Next(), Next(), Next()));
        }
        return rows;
    }

    /// <summary>
    /// Runs lazily: a missing file or wrong header shows only once a caller starts to enumerate,
    /// and the reader stays open until it stops. Empty lines are skipped.
    /// </summary>
    private static IEnumerable<(string[] Fields, string Line)> Lines(string dir, string file, string header)
    {
        string path = Path.Combine(dir, file);
        if (!File.Exists(path)) throw new BalanceUsageException($"{path} is missing");
        using var reader = new StreamReader(path);
        if (reader.ReadLine() != header) throw new BalanceUsageException($"{path} does not start with the header this program writes");
        while (reader.ReadLine() is { } line)
            if (line.Length > 0) yield return (line.Split(','), line);
    }

    /// <summary>
    /// Passes no file name on, so the message gives the folder and the row.
    /// </summary>
    private static int Int(string text, string dir, string line) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out int v) ? v : throw Bad(dir, "", line);

    private static double Double(string text, string dir, string line) =>
        double.TryParse(text, NumberStyles.Float, Inv, out double v) ? v : throw Bad(dir, "", line);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Bad(...)" inside
    /// an expression.
    /// </summary>
    private static BalanceUsageException Bad(string dir, string file, string line) =>
        new($"{Path.Combine(dir, file)}: a row that cannot be read: {line}");
}
