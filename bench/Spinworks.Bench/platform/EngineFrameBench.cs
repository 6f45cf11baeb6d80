/*
 * Builds a busy engine scene once, then measures single frames of it. Setup creates the objects,
 * keeps the shuttles as contact counters, runs the scene in and throws if nothing touched. Frame
 * then steps that same engine by the same fixed time, so each call carries on from the state the
 * last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Spinworks.Platform;

namespace Spinworks.Bench.Platform;

/// <summary>
/// One steady-state engine frame of a busy scene: 1,000 turning objects (20 wheels of 49 spinners) and
/// 60 trigger volumes, 20 of them swinging through the 40 still ones. A frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private const double StepSeconds = 1.0 / 60.0;
    private Engine _engine = null!;
    private readonly List<IContactCounter> _shuttles = [];

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Store = new MemorySettingsStore() });
        using (_engine.Batch())
        {
            for (int w = 0; w < 20; w++)
            {
                var wheel = _engine.CreateObject($"Wheel{w}");
                wheel.transform.position = new Vector3(w * 4f, 0, 0);
                wheel.AddComponent(new BenchTurner { degreesPerSecond = 20f + w });
                for (int s = 0; s < 49; s++)
                {
                    var spinner = _engine.CreateObject($"Spinner{s}", wheel.transform);
                    // Spreads the 49 spinners evenly round the wheel; with the 1.5 scale below
                    // they sit at radius 1.5 and height 0.3.
                    float angle = s * MathF.Tau / 49f;
                    spinner.transform.localPosition = new Vector3(MathF.Cos(angle), 0.2f, MathF.Sin(angle)) * 1.5f;
                    spinner.AddComponent(new BenchTurner { degreesPerSecond = 90f });
                }
            }

            for (int i = 0; i < 40; i++)
            {
                var marker = _engine.CreateObject($"Marker{i}");
                marker.transform.position = new Vector3(i * 2f, 0, (i % 2) * 2f);
                TriggerVolume.Box(marker, new Vector3(0.6f, 1f, 0.6f));
            }

            for (int i = 0; i < 20; i++)
            {
                var ball = _engine.CreateObject($"Ball{i}");
                // Shares the markers' two z rows, 0 and 2, so the paths meet: ball 0 swings from x
                // = -5 to 7, past the markers at 0 and 4.
                var home = new Vector3(i * 4f + 1f, 0, (i % 2) * 2f);
                ball.transform.position = home;
                _shuttles.Add(ball.AddComponent(new BenchShuttle { home = home, radiansPerSecond = 1.5f + i * 0.1f }));
                TriggerVolume.Sphere(ball, 0.3f);
            }
        }
        // Ten seconds of steps, in which even the slowest shuttle, at 1.5 radians a second, makes
        // over two full swings.
        for (int i = 0; i < 600; i++) _engine.Frame(StepSeconds);
        // Without this check a scene whose volumes never meet would still give a figure, but for
        // less work than intended.
        if (_shuttles.Sum(s => s.Contacts) == 0) throw new InvalidOperationException("the bench scene makes no contacts");
    }

    [Benchmark]
    public void Frame() => _engine.Frame(StepSeconds);

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
