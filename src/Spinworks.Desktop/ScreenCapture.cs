using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Spinworks.Desktop;

/// <summary>Reads back what the window drew this frame; call before the frame ends.</summary>
public static class ScreenCapture
{
    /// <summary>Saves a PNG (or any format raylib knows by the extension); false when it cannot be written.</summary>
    public static bool Save(string path)
    {
        var image = Grab();
        try
        {
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>The window's pixels, top row first.</summary>
    public static Pixels Read()
    {
        var image = Grab();
        try
        {
            var data = new Platform.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = GetImageColor(image, x, y);
                    data[y * image.Width + x] = new Platform.Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
                }
            return new Pixels(image.Width, image.Height, data);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    // Shapes still queued in rlgl's batch are not in the framebuffer yet.
    private static Image Grab()
    {
        Rlgl.DrawRenderBatchActive();
        return LoadImageFromScreen();
    }
}
