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
        var (fps, step, box) = Lines(stats);
        DrawRectangle(box.X, box.Y, box.Width, box.Height, Back);
        DrawText(fps, box.X + Padding, Margin + Padding, FontSize, Color.RayWhite);
        DrawText(step, box.X + Padding, Margin + 2 * Padding + FontSize, FontSize, Color.RayWhite);
    }

    /// <summary>Lists the figures in <paramref name="area"/>: what they say now, in their box.</summary>
    public static void Look(FrameStats stats, ChangedArea area)
    {
        var (fps, step, box) = Lines(stats);
        area.Add(HashCode.Combine(fps, step), new Platform.ScreenRect(box.X, box.Y, box.Width, box.Height));
    }

    private static (string Fps, string Step, PixelBox Box) Lines(FrameStats stats)
    {
        string fps = string.Create(CultureInfo.InvariantCulture, $"{stats.RecentFps:0} FPS");
        string step = string.Create(CultureInfo.InvariantCulture, $"step {stats.LastStepMs:0.00} ms");
        int width = Math.Max(MeasureText(fps, FontSize), MeasureText(step, FontSize)) + 2 * Padding;
        int height = 2 * FontSize + 3 * Padding;
        return (fps, step, new PixelBox(GetScreenWidth() - Margin - width, Margin, width, height));
    }
}
