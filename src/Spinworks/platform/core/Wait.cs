namespace Spinworks.Platform;

/// <summary>What a sequence yields to pause: a number of game seconds (scaled by the time scale).</summary>
public readonly record struct Wait(float Seconds)
{
    public static Wait ForSeconds(float seconds) => new(seconds);
}
