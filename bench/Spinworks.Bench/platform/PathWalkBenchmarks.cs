using System.Numerics;
using BenchmarkDotNet.Attributes;
using Spinworks.Platform;

namespace Spinworks.Bench.Platform;

/// <summary>Points along a pipe-like curve by length, as a ball's trip asks for one every frame.</summary>
[MemoryDiagnoser]
public class PathWalkBenchmarks
{
    private const int Steps = 100;

    private CatmullRomPath _path = null!;

    [GlobalSetup]
    public void Setup()
    {
        Vector3[] through = [new(0, 0, 0), new(1, 0.5f, 0), new(2, 0.2f, 1), new(3, -1, 1.5f), new(5, -1, 2), new(6, 0, 4)];
        _path = new CatmullRomPath(through, resolution: 10);
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public Vector3 PointAt()
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < Steps; i++) sum += _path.PointAt((i + 0.5f) / Steps);
        return sum;
    }
}
