/*
 * Plays small batches to disk and checks what they leave there. One test compares files between
 * job counts, and a game played alone with the same game inside its batch; the other checks the
 * report, the row counts and the pictures. Both go through BalanceRig, which removes the folders
 * afterwards.
 */
using SkiaSharp;
using Spinworks.Balance;

namespace Spinworks.Tests.Balance;

[RunsLong]
public sealed class BalanceRunTests : IDisposable
{
    private readonly BalanceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_same_options_give_the_same_files_whatever_the_jobs_and_a_game_alone_plays_as_in_its_batch()
    {
        var options = BalanceRig.Small(players: 3);
        string first = _rig.Run(options, "first"), second = _rig.Run(options with { Jobs = 3 }, "second");
        // The files are compared as whole text, so the order of rows must not depend on which job
        // finishes first.
        foreach (string file in (string[])[CsvFiles.MilestonesFile, CsvFiles.TimelineFile, ReportWriter.FileName])
            Assert.Equal(BalanceRig.Read(first, file), BalanceRig.Read(second, file));

        // Players count from 0, so 2 is the last of three. Its profile is made from the seed and
        // its number alone, without the players before it.
        var alone = GameRun.Play(PlayerProfile.Create(options.Seed, 2, options.Strategies, options.Cadence), options.Variants[0], options.Rules, options.Minutes);
        string aloneDir = _rig.Dir("alone");
        // The lone game is written and read back too, so that both sides have gone through the
        // same number formatting.
        CsvFiles.Write(aloneDir, alone.Milestones, alone.Timeline);
        var batch = RunData.Read(first);
        Assert.Equal(CsvFiles.ReadTimeline(aloneDir).Select(Line), batch.Timeline.Where(r => r.Player == 2).Select(Line));
        Assert.Equal(CsvFiles.ReadMilestones(aloneDir), batch.Milestones.Where(r => r.Player == 2));
    }

    [Fact]
    public void The_report_has_its_tables_files_and_pictures()
    {
        string dir = _rig.Run(BalanceRig.Small(players: 2, minutes: 5), "report");
        string report = BalanceRig.Read(dir, ReportWriter.FileName);
        Assert.Contains("| first merge to level 2 |", report);
        Assert.Contains("| 5 |", report);
        Assert.Contains("Adverts an hour", report);

        var data = RunData.Read(dir);
        // Each player has a row for each milestone, reached or not, and one timeline row a minute:
        // 2 players over 5 minutes make 10.
        Assert.Equal(2 * Milestones.Count, data.Milestones.Count);
        Assert.Equal(2 * 5, data.Timeline.Count);
        foreach (string png in (string[])["money.png", "milestones.png", "income.png"])
        {
            Assert.Contains($"({png})", report);
            using var bitmap = SKBitmap.Decode(Path.Combine(dir, png));
            Assert.Equal((Plots.Width, Plots.Height), (bitmap.Width, bitmap.Height));
            // A picture, not a blank: the plot's lines, bands and text bring many colours.
            var colours = new HashSet<SKColor>();
            // Looking at each seventh pixel both ways is enough to count colours and keeps the
            // test quick.
            for (int y = 0; y < bitmap.Height; y += 7)
                for (int x = 0; x < bitmap.Width; x += 7) colours.Add(bitmap.GetPixel(x, y));
            Assert.True(colours.Count > 20, $"{png} has {colours.Count} colours");
        }
    }

    /// <summary>
    /// Turns a row into text, so the spinner counts by level are compared by content. Income is
    /// rounded to three decimals.
    /// </summary>
    private static string Line(TimelineRow r) => $"{r.Variant},{r.Player},{r.Minute},{r.Money},{r.IncomePerSecond:0.###},{string.Join(",", r.SpinnersByLevel)},{r.Balls},{r.VideosWatched}";
}
