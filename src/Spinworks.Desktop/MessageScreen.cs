/*
 * Runs a draw loop of its own, with no engine behind it: each pass clears the window, lays three
 * centred texts over it, then tests the frame and second limits. Leaving the loop in any way, a
 * throw included, disposes the window.
 */
using Spinworks.Platform;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Spinworks.Desktop;

/// <summary>
/// A window that only says why the game cannot start (its saved game cannot be used), until the player closes
/// it; runs with --frames or --seconds end by themselves.
/// </summary>
public static class MessageScreen
{
    private static readonly RColor Background = new(24, 28, 38, 255);
    private static readonly Color Title = new(1f, 0.77f, 0.36f, 1f);
    private static readonly Color Body = new(0.93f, 0.93f, 0.96f, 1f);

    public static void Show(string message, CommandLine c)
    {
        using var window = GameWindow.Open();
        // Made once, outside the loop, so the message passes the same object in each frame, and a
        // different one from the title's and the hint's.
        var owner = new object();
        int frames = 0;
        double shown = 0;
        while (!window.CloseRequested)
        {
            var scaler = window.Scaler;
            BeginDrawing();
            ClearBackground(Background);
            window.Renderer.Text.Draw(window, "Spinworks cannot start", false, true, 40 * scaler.Scale,
                scaler.ToWindow(new ScreenRect(40, 300, 460, 80)), TextAlign.Center, Title);
            window.Renderer.Text.Draw(owner, message, false, false, 26 * scaler.Scale,
                scaler.ToWindow(new ScreenRect(40, 400, 460, 300)), TextAlign.Center, Body);
            window.Renderer.Text.Draw(c, "Close this window, put it right and start again.", false, false, 22 * scaler.Scale,
                scaler.ToWindow(new ScreenRect(40, 720, 460, 80)), TextAlign.Center, Body);
            frames++;
            // Counted before the test, so with a limit of 3 the third pass saves its picture and
            // then leaves; saving comes before EndDrawing swaps the buffers.
            if (c.Screenshot is { } shot && frames == c.Frames && !ScreenCapture.Save(shot))
                throw new OutputException($"cannot save the screenshot {shot}");
            EndDrawing();
            // EndDrawing has just measured this frame.
            shown += GetFrameTime();
            if (c.Frames is { } n && frames >= n) break;
            if (c.Seconds is { } seconds && shown >= seconds) break;
        }
    }
}
