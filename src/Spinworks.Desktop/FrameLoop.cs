using System.Diagnostics;
using Spinworks.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The window's pace. The game steps at its fixed step from real time, whatever the drawing does; the picture
/// is drawn at the frame cap while the window has focus, at the background rate while it has not and only
/// when the picture changed, and never while it is minimised or hidden. Between frames the loop sleeps.
/// </summary>
public sealed class FrameLoop(double stepSeconds)
{
    public const int DefaultFps = 60;
    public const int DefaultBackgroundFps = 10;

    public enum Mode { Focused, Background, Hidden }

    private readonly StepClock _clock = new(stepSeconds);
    private readonly FramePacer _pacer = new();

    /// <summary>The frame cap while focused; 0 draws as fast as the machine allows.</summary>
    public int TargetFps { get; set; } = DefaultFps;

    /// <summary>The most frames a second while in the background (and how often a hidden window wakes).</summary>
    public int BackgroundFps { get; set; } = DefaultBackgroundFps;

    public FrameStats Stats { get; } = new();

    /// <summary>Runs the steps real time has made due since the last frame.</summary>
    public void RunSteps(GameHost host)
    {
        long start = Stopwatch.GetTimestamp();
        int steps = _clock.Due(GetTime());
        for (int i = 0; i < steps; i++) host.Step();
        Stats.Add(FrameStats.Phase.Steps, start, steps);
    }

    /// <summary>Sleeps until the next frame is due; a hidden window wakes at the background rate too, and runs the steps that fell due meanwhile.</summary>
    public void Pace(Mode mode)
    {
        double wait = _pacer.WaitAt(GetTime(), mode == Mode.Focused ? TargetFps : BackgroundFps);
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
