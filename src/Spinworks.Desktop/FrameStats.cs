using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Spinworks.Desktop;

/// <summary>
/// Where the window's time goes: frames drawn, steps run, and per drawn frame the time of the steps, of our
/// renderer (our code and raylib's batching), of the GL's work on the draws it was handed (a software GL shades
/// vertices and sorts triangles into tiles there) and of the swap (where it waits for its rasterising threads
/// and copies the picture to the screen), for --stats and F3.
/// </summary>
public sealed class FrameStats
{
    public enum Phase { Steps, Renderer, Raster, Swap }

    private const int Phases = 4;
    // Frame times in tenths of a millisecond, the last bucket holding everything slower: no list grows in a long session.
    private readonly long[] _histogram = new long[2001];
    private readonly double[] _phaseSeconds = new double[Phases];
    private readonly double[] _current = new double[Phases];
    private readonly long _started = Stopwatch.GetTimestamp();
    private long _lastFrameEnd;
    private double _recentFps;

    public long FramesDrawn { get; private set; }
    public long StepsRun { get; private set; }

    /// <summary>Frames drawn per second over the last second or so.</summary>
    public double RecentFps => _recentFps;

    /// <summary>Milliseconds the steps of the last frame drawn took.</summary>
    public double LastStepMs { get; private set; }

    public void Add(Phase phase, long startTimestamp, int steps = 0)
    {
        _current[(int)phase] += Stopwatch.GetElapsedTime(startTimestamp).TotalSeconds;
        StepsRun += steps;
    }

    /// <summary>Counts <paramref name="ticks"/> (<see cref="Stopwatch"/> ticks) of this frame's <paramref name="from"/> as <paramref name="to"/>.</summary>
    public void Move(Phase from, Phase to, long ticks)
    {
        double seconds = Math.Min((double)ticks / Stopwatch.Frequency, _current[(int)from]);
        _current[(int)from] -= seconds;
        _current[(int)to] += seconds;
    }

    /// <summary>Closes a frame that drew; the time of a frame that only stepped goes to the next one drawn.</summary>
    public void FrameDrawn()
    {
        long now = Stopwatch.GetTimestamp();
        double total = 0;
        for (int i = 0; i < Phases; i++)
        {
            _phaseSeconds[i] += _current[i];
            total += _current[i];
        }
        LastStepMs = _current[(int)Phase.Steps] * 1000;
        Array.Clear(_current);
        _histogram[Math.Min(_histogram.Length - 1, (int)(total * 10_000))]++;
        if (_lastFrameEnd != 0)
        {
            double gap = Stopwatch.GetElapsedTime(_lastFrameEnd, now).TotalSeconds;
            // An average that forgets within about a second.
            double fps = gap > 0 ? 1 / gap : 0;
            _recentFps = _recentFps == 0 ? fps : _recentFps + (fps - _recentFps) * Math.Min(1, gap);
        }
        _lastFrameEnd = now;
        FramesDrawn++;
    }

    /// <summary>The exit report of --stats.</summary>
    public string Report()
    {
        double seconds = Stopwatch.GetElapsedTime(_started).TotalSeconds;
        double busy = _phaseSeconds.Sum();
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append(c, $"frames drawn {FramesDrawn}, steps run {StepsRun}, {seconds:0.0} s, {(seconds > 0 ? FramesDrawn / seconds : 0):0.0} FPS\n");
        b.Append(c, $"frame time (work, without waiting) p50 {Percentile(0.50):0.0} ms, p95 {Percentile(0.95):0.0} ms, p99 {Percentile(0.99):0.0} ms\n");
        b.Append("share of work:");
        foreach (var phase in Enum.GetValues<Phase>())
            b.Append(c, $" {phase.ToString().ToLowerInvariant()} {(busy > 0 ? 100 * _phaseSeconds[(int)phase] / busy : 0):0.0} % ({1000 * _phaseSeconds[(int)phase] / Math.Max(1, FramesDrawn):0.00} ms/frame)");
        return b.ToString();
    }

    // The upper edge of the bucket the share p of frames falls in.
    private double Percentile(double p)
    {
        long want = (long)Math.Ceiling(p * FramesDrawn), seen = 0;
        for (int i = 0; i < _histogram.Length; i++)
            if ((seen += _histogram[i]) >= want && want > 0) return (i + 1) / 10.0;
        return 0;
    }
}
