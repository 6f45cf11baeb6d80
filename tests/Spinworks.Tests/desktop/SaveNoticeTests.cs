/*
 * Follows the small saving notice through a real hidden window: absent while saves work, drawn
 * while they fail, gone after one succeeds. FailingStore is the switch, and Ink counts the
 * notice's pixels in the frame read back. The steps depend on each other, since each one starts
 * from the state the last one left. The "window" collection keeps xUnit from running this beside
 * other tests of that collection.
 */
using Microsoft.Data.Sqlite;
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Desktop;

/// <summary>While saves fail the window says so in a small note; once they work again the note goes.</summary>
[Collection("window")]
public sealed class SaveNoticeTests
{
    [WindowFact]
    public void The_window_shows_saving_paused_while_the_disk_is_full_and_not_after()
    {
        // No failures at first; 13 is SQLite's result code for a full database or disk.
        var store = new FailingStore(failures: 0) { Failure = () => new SqliteException("database or disk is full", 13) };
        using var host = new GameHost(new Engine(new EngineOptions { Store = store, Scenes = SceneCatalog.Build() }));
        host.Engine.Scenes.LoadImmediately(SceneCatalog.Demo);
        using var window = GameWindow.Open(hidden: true);
        window.Frame(host);
        var box = window.Scaler.ToWindow(SaveNotice.Box);
        // Nothing else in the box may have the notice's colour, or the count further down would
        // prove nothing.
        Assert.Equal(0, Ink(window.FrameWithPixels(host), box));

        store.FailuresLeft = int.MaxValue;
        store.SetInt("coins", 1);
        window.Frame(host);
        Assert.Equal(SaveNotice.DiskFullText, SaveNotice.TextFor(host.Engine.Saves));
        Assert.True(Ink(window.FrameWithPixels(host), box) > 100, "no notice drawn");

        store.FailuresLeft = 0;
        host.Engine.SetApplicationPaused(true); // saves at once
        Assert.Equal(0, Ink(window.FrameWithPixels(host), box));
    }

    // The notice's warm yellow letters.
    private static int Ink(Pixels pixels, ScreenRect box)
    {
        int count = 0;
        for (int y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
            for (int x = (int)box.X; x < (int)(box.X + box.Width); x++)
            {
                var c = pixels[x, y];
                // Yellow means strong red and green with clearly less blue: (1, 0.85, 0.4) counts,
                // while white fails on its blue.
                if (c.r > 0.8f && c.g > 0.6f && c.b < 0.55f && c.r - c.b > 0.35f) count++;
            }

        return count;
    }
}
