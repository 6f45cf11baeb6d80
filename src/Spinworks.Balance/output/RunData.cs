namespace Spinworks.Balance;

/// <summary>The rows of a whole run, as its CSV files hold them: what the report and the plots are made from.</summary>
public sealed record RunData(RunManifest Manifest, IReadOnlyList<MilestoneRow> Milestones, IReadOnlyList<TimelineRow> Timeline)
{
    public static RunData Read(string dir) => new(RunManifest.Read(dir), CsvFiles.ReadMilestones(dir), CsvFiles.ReadTimeline(dir));

    /// <summary>Seconds to <paramref name="milestone"/> of each player of <paramref name="variant"/> by player, +∞ for never.</summary>
    public double[] SecondsTo(string variant, string milestone) =>
        [.. Milestones.Where(m => m.Variant == variant && m.Milestone == milestone).OrderBy(m => m.Player).Select(m => m.Seconds ?? double.PositiveInfinity)];

    public IEnumerable<TimelineRow> At(string variant, int minute) => Timeline.Where(t => t.Variant == variant && t.Minute == minute);
}
