/*
 * Covers two ways the player hears of trouble with the saved game. The first test runs the whole
 * program on a data folder it can't use, and checks the exit code, the error line, the screenshot
 * and the folder afterwards. The second drives a GameHost and a hidden GameWindow over a
 * FailingStore and counts the notice's pixels with Ink as saves fail and recover.
 */
using Microsoft.Data.Sqlite;
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Desktop;

/// <summary>
/// The window tells the player about the saved game: a message screen when it cannot be used at all, a small
/// note while saves fail (gone once they work again).
/// </summary>
[Collection("window")]
public sealed class StoreScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, removed by Dispose.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void A_saved_game_that_cannot_be_used_gets_a_message_screen_one_line_and_exit_code_2()
    {
        // A folder where the database file belongs makes the store impossible to open.
        Directory.CreateDirectory(_dir.File("data/settings.db"));
        var shot = _dir.File("message.png");
        var output = new StringWriter();
        var error = new StringWriter();

        int code = Program.Run(["--screenshot", shot, "--frames", "3", "--data-dir", _dir.File("data")], output, error);

        Assert.Equal(2, code);
        Assert.Contains("is a folder, not a file", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The first four bytes of the PNG signature show that a picture was written even though
        // the run ends with an error.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(shot)[..4]);
        // The run must leave the player's data folder as it found it, with no new file beside the
        // unusable one.
        Assert.Equal(["settings.db"], Directory.GetFileSystemEntries(_dir.File("data")).Select(Path.GetFileName));
    }

    [WindowFact]
    public void The_window_shows_saving_paused_while_the_disk_is_full_and_not_after()
    {
        var store = new FailingStore(failures: 0) { Failure = () => new SqliteException("database or disk is full", 13) };
        using var host = new GameHost(new Engine(new EngineOptions { Store = store, Scenes = GameScenes.Build() }));
        host.Engine.Scenes.LoadImmediately(GameScenes.Demo);
        using var window = GameWindow.Open(hidden: true);
        window.Frame(host);
        var box = window.Scaler.ToWindow(SaveNotice.Box);
        Assert.Equal(0, Ink(window.FrameWithPixels(host), box));

        // Every save from here on fails, so the notice can't vanish by itself before it is
        // measured.
        store.FailuresLeft = int.MaxValue;
        store.SetInt("coins", 1);
        window.Frame(host);
        Assert.Equal(SaveNotice.DiskFullText, SaveNotice.TextFor(host.Engine.Saves));
        Assert.True(Ink(window.FrameWithPixels(host), box) > 100, "no notice drawn");

        store.FailuresLeft = 0;
        // Pausing forces the save now that the store works again; the next frame must then be
        // clear.
        host.Engine.SetApplicationPaused(true); // saves at once
        Assert.Equal(0, Ink(window.FrameWithPixels(host), box));
    }

    // The notice's warm yellow letters.
    private static int Ink(Pixels pixels, ScreenRect box)
    {
        int count = 0;
        // The box is in window pixels, cut down to whole ones.
        for (int y = (int)box.Y; y < (int)(box.Y + box.Height); y++)
            for (int x = (int)box.X; x < (int)(box.X + box.Width); x++)
            {
                var c = pixels[x, y];
                if (c.r > 0.8f && c.g > 0.6f && c.b < 0.55f && c.r - c.b > 0.35f) count++;
            }

        return count;
    }
}
