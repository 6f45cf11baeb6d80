namespace Spinworks.Platform;

/// <summary>Frame time. Totals are doubles so long sessions lose no precision.</summary>
public sealed class Clock(double fixedStepSeconds)
{
    /// <summary>The headless step; the window passes its real frame time instead.</summary>
    public double FixedStepSeconds { get; } = fixedStepSeconds;

    /// <summary>0 freezes everything that runs on frame time.</summary>
    public float TimeScale { get; set; } = 1f;

    public double UnscaledDeltaTime { get; private set; }
    public double DeltaTime { get; private set; }
    public double GameTimeSeconds { get; private set; }
    public double RealTimeSeconds { get; private set; }
    public long FrameCount { get; private set; }

    internal void Advance(double unscaledSeconds)
    {
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * TimeScale;
        GameTimeSeconds += DeltaTime;
        RealTimeSeconds += unscaledSeconds;
        FrameCount++;
    }
}
