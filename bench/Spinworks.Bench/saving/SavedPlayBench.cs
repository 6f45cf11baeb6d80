using System.Globalization;
using BenchmarkDotNet.Attributes;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Bench.Saving;

/// <summary>
/// One second of passive play (60 frames) on the first level with the real SQLite store in a data folder: what
/// the saves add to a frame, and, printed at the end, the bytes the process wrote per second of play (Linux
/// /proc/self/io; the goal is at most 20 KB/s).
/// </summary>
public class SavedPlayBench
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "spinworks-bench", Guid.NewGuid().ToString("N"));
    private GameHost _host = null!;
    private long _writtenAtStart;
    private double _secondsAtStart;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBoot.Start(new GameOptions { DataDir = _dataDir, Seed = 3 }, GameScenes.FirstLevel);
        _host.RunSeconds(2); // past the start's own writes
        _writtenAtStart = WrittenBytes();
        _secondsAtStart = _host.HostSeconds;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        double seconds = _host.HostSeconds - _secondsAtStart;
        long written = WrittenBytes() - _writtenAtStart;
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
        if (written >= 0 && seconds > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// saved play wrote {written / seconds / 1024:0.0} KB per second of play ({seconds:0} s)"));
    }

    [Benchmark]
    public void OneSecondOfPlay() => _host.RunSeconds(1);

    // -1 where the kernel does not say.
    private static long WrittenBytes()
    {
        const string file = "/proc/self/io";
        if (!File.Exists(file)) return -1;
        var line = File.ReadLines(file).FirstOrDefault(l => l.StartsWith("write_bytes:", StringComparison.Ordinal));
        return line is null ? -1 : long.Parse(line["write_bytes:".Length..].Trim(), CultureInfo.InvariantCulture);
    }
}
