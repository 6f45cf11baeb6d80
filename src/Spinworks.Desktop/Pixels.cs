namespace Spinworks.Desktop;

/// <summary>A picture read back from the window, row by row from the top.</summary>
public sealed record Pixels(int Width, int Height, Platform.Color[] Data)
{
    public Platform.Color this[int x, int y] => Data[y * Width + x];
}
