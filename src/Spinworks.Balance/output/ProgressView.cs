/*
 * Runs the work on a pool thread while the calling thread reports on it. Show polls the shared
 * BatchProgress at a fixed interval, drawing a bar or printing lines, and Describe words the state
 * for both. The result is handed back once the task has ended.
 */
using System.Diagnostics;
using Spectre.Console;

namespace Spinworks.Balance;

/// <summary>
/// The progress bar while a batch plays: players done, game-hours a second, time left. Without a terminal to
/// draw on, a line every tenth of the way instead.
/// </summary>
public static class ProgressView
{
    private const int RefreshMilliseconds = 250;

    public static T Show<T>(BatchProgress progress, bool enabled, Func<T> work)
    {
        // Without progress the work runs directly on the caller's thread.
        if (!enabled) return work();
        var task = Task.Run(work);
        var clock = Stopwatch.StartNew();
        if (AnsiConsole.Profile.Capabilities.Interactive && !Console.IsOutputRedirected)
        {
            AnsiConsole.Progress()
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn())
                .Start(ctx =>
                {
                    var bar = ctx.AddTask(Describe(progress, clock), maxValue: Math.Max(1, progress.TotalMinutes));
                    while (!task.Wait(RefreshMilliseconds))
                    {
                        bar.Value = progress.MinutesPlayed;
                        bar.Description = Describe(progress, clock);
                    }
                    // The wait that sees the task finish skips the loop body, so the bar needs
                    // this last update to reach its final state.
                    bar.Value = progress.MinutesPlayed;
                    bar.Description = Describe(progress, clock);
                });
        }
        else
        {
            int tenths = 0;
            while (!task.Wait(RefreshMilliseconds))
            {
                // 250 of 1000 minutes gives 2. A jump over several tenths prints one line, not one
                // for each.
                int now = (int)(10 * progress.MinutesPlayed / Math.Max(1, progress.TotalMinutes));
                if (now <= tenths) continue;
                tenths = now;
                Console.WriteLine(Describe(progress, clock));
            }
        }
        return task.GetAwaiter().GetResult();
    }

    private static string Describe(BatchProgress p, Stopwatch clock)
    {
        // 6000 minutes played in 10 seconds are 100 game-hours, so 10 game-h/s; the floor avoids
        // dividing by zero at the start.
        double rate = p.MinutesPlayed / 60.0 / Math.Max(1e-3, clock.Elapsed.TotalSeconds);
        // The estimate is left out until something has been played, as it divides by the rate.
        string left = rate > 0 ? FormattableString.Invariant($", {(p.TotalMinutes - p.MinutesPlayed) / 60.0 / rate:0} s left") : "";
        return FormattableString.Invariant($"{p.GamesDone}/{p.TotalGames} players done, {rate:0.0} game-h/s{left}");
    }
}
