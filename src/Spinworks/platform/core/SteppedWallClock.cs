namespace Spinworks.Platform;

/// <summary>
/// A calendar that starts at a fixed moment and moves only with the game's own real-time steps: a seeded run
/// repeats exactly, its saved times included.
/// </summary>
public sealed class SteppedWallClock(Clock clock, long startUnixSeconds = SteppedWallClock.Epoch) : IWallClock
{
    /// <summary>2026-01-01 00:00 UTC.</summary>
    public const long Epoch = 1_767_225_600;

    public long UnixSeconds => startUnixSeconds + (long)Math.Floor(clock.RealTimeSeconds);
}
