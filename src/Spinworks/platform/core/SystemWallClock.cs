/*
 * Gives whole Unix seconds from system UTC time, unaffected by the game's time scale.
 */
namespace Spinworks.Platform;

/// <summary>The machine's own clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static SystemWallClock Instance { get; } = new();

    public long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
