using Spinworks.Platform;

namespace Spinworks.Tests.Economy;

/// <summary>A calendar clock the test sets: only what the test moves moves.</summary>
public sealed class ManualWallClock(long unixSeconds = ManualWallClock.Start) : IWallClock
{
    /// <summary>2026-01-01 00:00 UTC.</summary>
    public const long Start = 1_767_225_600;

    public long UnixSeconds { get; set; } = unixSeconds;

    public void Advance(long seconds) => UnixSeconds += seconds;
}
