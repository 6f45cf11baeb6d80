using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>The frame figures F3 shows in the top left corner.</summary>
public static class StatsOverlay
{
    private static readonly Color Back = new(0, 0, 0, 160);

    public static void Draw(FrameStats stats)
    {
        string text = string.Create(CultureInfo.InvariantCulture, $"{stats.RecentFps:0} FPS  step {stats.LastStepMs:0.00} ms");
        int width = MeasureText(text, 20);
        DrawRectangle(4, 4, width + 12, 28, Back);
        DrawText(text, 10, 8, 20, Color.RayWhite);
    }
}
