using System.Numerics;
using Spinworks.Desktop;
using Spinworks.Platform;

namespace Spinworks.Tests.Desktop;

public sealed class LayoutScalerTests
{
    [Theory]
    // Window size, then the expected scale and the offset of the layout's top-left corner.
    [InlineData(540, 960, 1.0f, 0f, 0f)]
    [InlineData(1080, 1920, 2.0f, 0f, 0f)]
    [InlineData(1280, 960, 1.0f, 370f, 0f)]      // wide: bars left and right
    [InlineData(540, 1200, 1.0f, 0f, 120f)]      // tall: bars above and below
    [InlineData(270, 960, 0.5f, 0f, 240f)]
    [InlineData(600, 700, 0.7291667f, 103.125f, 0f)]
    public void The_layout_fits_the_window_uniformly_and_centred(int width, int height, float scale, float x, float y)
    {
        var s = LayoutScaler.ForWindow(width, height);

        Assert.Equal(scale, s.Scale, 4);
        Assert.Equal(x, s.Offset.X, 2);
        Assert.Equal(y, s.Offset.Y, 2);
        var area = s.LayoutArea;
        Assert.True(area.Width <= width + 0.01f && area.Height <= height + 0.01f);
        Assert.True(MathF.Abs(area.Width - width) < 0.01f || MathF.Abs(area.Height - height) < 0.01f, "one side fills the window");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 1005)]
    [InlineData(333, 999)]
    public void Window_and_layout_points_map_back_and_forth(int width, int height)
    {
        var s = LayoutScaler.ForWindow(width, height);
        foreach (var p in new[] { Vector2.Zero, new Vector2(540, 960), new Vector2(270, 880), new Vector2(13.5f, 700) })
        {
            var back = s.ToLayout(s.ToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
        // The window's centre is the layout's centre.
        var centre = s.ToLayout(new Vector2(width / 2f, height / 2f));
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
    }

    [Fact]
    public void A_click_on_a_bar_lands_outside_the_layout()
    {
        var s = LayoutScaler.ForWindow(1280, 960);
        var p = s.ToLayout(new Vector2(100, 480));
        Assert.True(p.X < 0);
        Assert.False(new ScreenRect(0, 0, Widget.LayoutWidth, Widget.LayoutHeight).Contains(p));
    }

    [Fact]
    public void A_widgets_rect_maps_to_the_window()
    {
        var s = LayoutScaler.ForWindow(1080, 2000);   // scale 2, 40 px bars above and below
        Assert.Equal(new ScreenRect(280, 1640, 520, 160), s.ToWindow(new ScreenRect(140, 800, 260, 80)));
    }

    [Theory]
    [InlineData(540, 960, 50f, 50f)]      // the layout fills the window's height
    [InlineData(1280, 960, 50f, 50f)]     // wide windows widen sideways only
    [InlineData(540, 1920, 50f, 86.0f)]   // a tall window shows more above and below
    public void The_world_keeps_the_cameras_view_across_the_layout(int width, int height, float fov, float expected)
    {
        var s = LayoutScaler.ForWindow(width, height);
        Assert.Equal(expected, s.WindowFieldOfView(fov, height), 1);
    }
}
