namespace Spinworks.Platform;

/// <summary>The window's last position and size in screen pixels, and whether it was maximised.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized)
{
    /// <summary>The smallest window: the layout at 0.695, where the game's smallest text (13 px) still draws 9 pixels tall.</summary>
    public const int MinWidth = 375, MinHeight = 667;

    public const int MaxSide = 16384;

    public bool IsPlausible => Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide
        && Math.Abs((long)X) <= MaxSide * 4L && Math.Abs((long)Y) <= MaxSide * 4L;
}
