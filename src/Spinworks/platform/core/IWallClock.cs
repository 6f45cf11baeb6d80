namespace Spinworks.Platform;

/// <summary>The calendar clock, which the player can set to anything; tests give their own.</summary>
public interface IWallClock
{
    /// <summary>Whole seconds since 1970-01-01 UTC, 64-bit so it never runs out.</summary>
    long UnixSeconds { get; }
}
