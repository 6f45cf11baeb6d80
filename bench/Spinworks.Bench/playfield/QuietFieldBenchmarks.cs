using BenchmarkDotNet.Attributes;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;

namespace Spinworks.Bench.Playfield;

/// <summary>
/// What a frame allocates when no visible text changes: a second of a field where nothing earns, and three balls'
/// trips back into the queue, one through each pipe (their sequences, tweens, waits and paths included). Both
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class QuietFieldBenchmarks
{
    private const int FramesPerSecond = 60;

    private GameHost _host = null!;
    private BallManager _holder = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A short queue, so a ball back through the first pipe has a way to go along it.
        _host = GameBoot.Start(LateField.Quiet(balls: 12), GameScenes.FirstLevel);
        _host.RunSeconds(10);
        _holder = WheelManager.Instance!.ballHolders[0];
        int queued = _holder.balls.Count;
        Trip();
        if (_holder.balls.Count != queued) throw new InvalidOperationException("the ball did not come back to the queue");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerSecond)]
    public void QuietFrame()
    {
        for (int i = 0; i < FramesPerSecond; i++) _host.Step();
    }

    /// <summary>The three head balls go back, one through each pipe, and the frames run until they are queued again.</summary>
    [Benchmark]
    public void Trip()
    {
        _host.Engine.Enter();
        for (int pipe = 0; pipe < 3; pipe++)
        {
            var ball = _holder.RemoveFirstBall(0)!;
            BallManager.StartTrip(_holder.InsertBall(ball, pipe));
            // Where a spinner of wheel 1 hands its ball in, as the game does once the trip has set off.
            if (pipe == 1) ball.transform.position = _holder.secondPipePath[0].position;
        }
        // The trip takes its path time and a hundredth of a second more.
        int frames = (int)MathF.Ceiling((_holder.pathTime + 0.01f) * FramesPerSecond) + 1;
        for (int i = 0; i < frames; i++) _host.Step();
    }
}
