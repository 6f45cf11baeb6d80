namespace Spinworks.Platform;

/// <summary>The window's last position and size in screen pixels, and whether it was maximised.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized)
{
    public const int MinWidth = 180, MinHeight = 320, MaxSide = 16384;

    public bool IsPlausible => Width is >= MinWidth and <= MaxSide && Height is >= MinHeight and <= MaxSide
        && Math.Abs((long)X) <= MaxSide * 4L && Math.Abs((long)Y) <= MaxSide * 4L;
}
