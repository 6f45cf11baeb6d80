using System.Diagnostics;

namespace Spinworks.Balance;

/// <summary>The two things the program does: play a run (or a slice of one) and write its report, or merge slices.</summary>
public static class BalanceApp
{
    public static int Run(BalanceOptions o)
    {
        var progress = BatchRunner.Plan(o);
        var clock = Stopwatch.StartNew();
        var results = ProgressView.Show(progress, !o.Quiet, () => BatchRunner.Run(o, progress));
        clock.Stop();

        Directory.CreateDirectory(o.Out);
        CsvFiles.Write(o.Out, results.SelectMany(r => r.Milestones), results.SelectMany(r => r.Timeline));
        RunManifest.Of(o).Write(o.Out);
        var data = RunData.Read(o.Out);
        Finish(o.Out, data);
        double gameHours = progress.TotalMinutes / 60.0;
        Console.WriteLine(FormattableString.Invariant(
            $"{progress.TotalGames} games, {gameHours:0.#} game-hours in {clock.Elapsed.TotalSeconds:0.0} s with {o.Jobs} jobs: {gameHours * 3600 / clock.Elapsed.TotalSeconds:0}x real time"));
        return 0;
    }

    public static int Merge(BalanceOptions o)
    {
        var data = ShardMerge.Join(o.Merge);
        Directory.CreateDirectory(o.Out);
        CsvFiles.Write(o.Out, data.Milestones, data.Timeline);
        data.Manifest.Write(o.Out);
        Finish(o.Out, RunData.Read(o.Out));
        return 0;
    }

    // A slice gets its report too: a quick look before the merge.
    private static void Finish(string dir, RunData data)
    {
        var plots = Plots.Write(dir, data);
        File.WriteAllText(Path.Combine(dir, ReportWriter.FileName), ReportWriter.Build(data, plots));
        SummaryTable.Show(data);
        Console.WriteLine($"report: {Path.Combine(dir, ReportWriter.FileName)}");
    }
}
