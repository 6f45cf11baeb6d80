/*
 * Opens hidden windows over a preference file in a temporary directory and checks which placement
 * they take. Each call of Prefs makes a new PreferenceFile on the same path, so a placement passes
 * from one step to the next through the file and not through a shared object.
 */
using System.Numerics;
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Tests.Platform;
using static Raylib_cs.Raylib;

namespace Spinworks.Tests.Desktop;

[Collection("window")]
public sealed class WindowGeometryTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private PreferenceFile Prefs() => new(_dir.File(PreferenceFile.FileName));

    [WindowFact]
    public void The_window_comes_back_where_it_was_left_and_the_same_size()
    {
        using (var window = GameWindow.Open(hidden: true, Prefs()))
        {
            SetWindowSize(400, 700);
            SetWindowPosition(123, 45);
            // Size and position changes are reported through the event queue, so it is pumped
            // before the window closes; the placement is read back right after the close.
            for (int i = 0; i < 3; i++) PollInputEvents();
        }
        var saved = Prefs().Current.Window;
        Assert.Equal(new WindowPlacement(123, 45, 400, 700, false), saved);

        using (var again = GameWindow.Open(hidden: true, Prefs()))
        {
            PollInputEvents();
            Assert.Equal(new Vector2(123, 45), GetWindowPosition());
            Assert.Equal((400, 700), (GetScreenWidth(), GetScreenHeight()));
        }
    }

    [WindowFact]
    public void A_remembered_place_that_no_monitor_shows_is_ignored_for_the_natural_size()
    {
        var prefs = Prefs();
        // The change must be in the file before the window opens, because the window gets a
        // different PreferenceFile.
        prefs.Change(p => p with { Window = new WindowPlacement(9000, 9000, 400, 700, false) });
        using var window = GameWindow.Open(hidden: true, Prefs());
        PollInputEvents();
        Assert.Equal(((int)Widget.LayoutWidth, (int)Widget.LayoutHeight), (GetScreenWidth(), GetScreenHeight()));
        Assert.NotEqual(new Vector2(9000, 9000), GetWindowPosition());
    }
}
