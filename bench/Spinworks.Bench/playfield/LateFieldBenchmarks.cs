using BenchmarkDotNet.Attributes;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Bench.Playfield;

/// <summary>
/// The logic of one frame of a late-game field: four wheels of seven spinners (levels 3 to 9), 40 balls and
/// every switch on, at the headless step. Each operation runs a second of frames; figures are per frame.
/// </summary>
[MemoryDiagnoser]
public class LateFieldBenchmarks
{
    private const int FramesPerOperation = 60;

    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameBoot.Start(LateField.Options(), GameScenes.FirstLevel);
        // Past the start: balls spread over the queue, the spinners and the pipes.
        _host.RunSeconds(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerOperation; i++) _host.Step();
    }
}
