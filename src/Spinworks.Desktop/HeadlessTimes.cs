using System.Diagnostics;
using System.Globalization;

namespace Spinworks.Desktop;

/// <summary>
/// Where the wall time of a headless run went (--stats): the start, from the process's start up to the first step
/// (runtime, store, first scene); the steps; and the end (dump, the last save, closing the files).
/// </summary>
internal sealed class HeadlessTimes
{
    private readonly double _startSeconds;
    private readonly long _stepsStarted;
    private long _stepsEnded;

    private HeadlessTimes(double startSeconds, long stepsStarted)
    {
        _startSeconds = startSeconds;
        _stepsStarted = stepsStarted;
    }

    public static HeadlessTimes BeforeFirstStep()
    {
        long now = Stopwatch.GetTimestamp();
        using var self = Process.GetCurrentProcess();
        return new HeadlessTimes((DateTime.Now - self.StartTime).TotalSeconds, now);
    }

    public void AfterLastStep() => _stepsEnded = Stopwatch.GetTimestamp();

    /// <summary>Two lines, at the very end of the run: the speed by step time, and by the wall clock of the whole process.</summary>
    public string Report(long steps, double gameSeconds)
    {
        double stepping = Stopwatch.GetElapsedTime(_stepsStarted, _stepsEnded).TotalSeconds;
        double end = Stopwatch.GetElapsedTime(_stepsEnded).TotalSeconds;
        double whole = _startSeconds + stepping + end;
        return string.Create(CultureInfo.InvariantCulture,
            $"steps run {steps} in {stepping:0.00} s: {gameSeconds / Math.Max(stepping, 1e-9):0}x real time by step time, {1e6 * stepping / Math.Max(1, steps):0.0} us a step\n" +
            $"whole run {whole:0.00} s: {gameSeconds / whole:0}x real time; start {1000 * _startSeconds:0} ms up to the first step, end {1000 * end:0} ms");
    }
}
