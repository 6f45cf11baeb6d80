using Spinworks.Desktop;
using Spinworks.Platform;

namespace Spinworks.Tests.Desktop;

public sealed class WindowPlacementRulesTests
{
    // Two monitors side by side: 1920 × 1080 at the origin and 1280 × 1024 to its right.
    private static readonly ScreenRect[] Monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(2500, 100, true)]      // on the second monitor
    [InlineData(1900, 10, true)]       // across the seam: enough of the top shows
    [InlineData(3190, 10, false)]      // only 10 pixels of it on the right monitor
    [InlineData(-500, 10, false)]      // only 40 pixels show at the left edge
    [InlineData(2500, 1030, false)]    // below the second monitor, whose bottom is higher
    [InlineData(100, -20, false)]      // title bar above the top
    [InlineData(5000, 5000, false)]    // a monitor that has gone
    public void A_window_is_shown_when_a_monitor_shows_enough_of_its_top_to_grab_it(int x, int y, bool shown) =>
        Assert.Equal(shown, WindowPlacementRules.IsShown(new WindowPlacement(x, y, 540, 960, false), Monitors));

    [Theory]
    [InlineData(1f, 1f, 1920, 1080, 540, 960)]
    [InlineData(1f, 2f, 3840, 2160, 1080, 1920)]   // a high-DPI screen doubles it
    [InlineData(1.5f, 1f, 1920, 1080, 571, 1015)]  // too tall: shrunk to fit, same shape
    [InlineData(0.75f, 1f, 1920, 1080, 405, 720)]
    public void The_natural_size_follows_the_ui_and_screen_scales_and_fits_the_monitor(float ui, float dpi, int mw, int mh, int w, int h) =>
        Assert.Equal((w, h), WindowPlacementRules.NaturalSize(ui, dpi, mw, mh));
}
