using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>
/// The frame figures F3 shows in the top right corner, in two short lines: the left corner holds the level badge and
/// the middle the money, which the figures would hide.
/// </summary>
public static class StatsOverlay
{
    private const int FontSize = 18;
    private const int Margin = 4;
    private const int Padding = 6;
    private static readonly Color Back = new(0, 0, 0, 160);

    public static void Draw(FrameStats stats)
    {
        string fps = string.Create(CultureInfo.InvariantCulture, $"{stats.RecentFps:0} FPS");
        string step = string.Create(CultureInfo.InvariantCulture, $"step {stats.LastStepMs:0.00} ms");
        int width = Math.Max(MeasureText(fps, FontSize), MeasureText(step, FontSize)) + 2 * Padding;
        int height = 2 * FontSize + 3 * Padding;
        int left = GetScreenWidth() - Margin - width;
        DrawRectangle(left, Margin, width, height, Back);
        DrawText(fps, left + Padding, Margin + Padding, FontSize, Color.RayWhite);
        DrawText(step, left + Padding, Margin + 2 * Padding + FontSize, FontSize, Color.RayWhite);
    }
}
