using BenchmarkDotNet.Attributes;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Bench.Playfield;

/// <summary>
/// The logic of one frame of a late-game field: four wheels of seven spinners (levels 3 to 9), every switch on,
/// at the headless step; with 40 balls, or the 200 of the largest field the tuning panel makes; in memory, or
/// with the real store in a data folder as a headless run has it. Each operation runs a second of frames;
/// figures are per frame.
/// </summary>
[MemoryDiagnoser]
public class LateFieldBenchmarks
{
    private const int FramesPerOperation = 60;

    private GameHost _host = null!;
    private string? _dir;

    [Params(40, LateField.LargestBallCount)]
    public int Balls { get; set; }

    [Params(false, true)]
    public bool RealStore { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var options = LateField.Options(Balls);
        if (RealStore)
        {
            _dir = Directory.CreateTempSubdirectory("spinworks-bench-").FullName;
            options = options with { DataDir = _dir };
        }
        _host = GameBoot.Start(options, GameScenes.FirstLevel);
        // Past the start: balls spread over the queue, the spinners and the pipes.
        _host.RunSeconds(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        if (_dir != null) Directory.Delete(_dir, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerOperation; i++) _host.Step();
    }
}
