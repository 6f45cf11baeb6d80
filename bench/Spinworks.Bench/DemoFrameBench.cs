using BenchmarkDotNet.Attributes;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Bench;

/// <summary>What one headless frame of the demo scene costs, with its allocations: the floor under every scene.</summary>
[MemoryDiagnoser]
public class DemoFrameBench
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = GameBoot.Start(new GameOptions(), GameScenes.Demo);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
