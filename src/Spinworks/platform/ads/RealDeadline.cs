namespace Spinworks.Platform;

/// <summary>
/// A moment some real (unscaled) seconds ahead. Adverts time themselves on it because the game freezes
/// its own time while an interstitial covers it.
/// </summary>
internal readonly record struct RealDeadline(Clock Clock, double DueAtSeconds)
{
    // Frame steps summed in doubles land a hair off whole seconds; this keeps a deadline on its frame.
    private const double ToleranceSeconds = 1e-6;

    public static RealDeadline After(Clock clock, double seconds) => new(clock, clock.RealTimeSeconds + seconds);

    public double SecondsLeft => Math.Max(0, DueAtSeconds - Clock.RealTimeSeconds);

    /// <summary>Seconds left rounded up, as a countdown shows them.</summary>
    public int WholeSecondsLeft => (int)Math.Ceiling(SecondsLeft - ToleranceSeconds);

    public bool IsDue => Clock.RealTimeSeconds + ToleranceSeconds >= DueAtSeconds;
}
