/*
 * Follows the banner from the facade's load, hide and show calls to the object on screen. Each
 * test starts a ready rig, and checks visibility through the engine's active objects or the
 * mediation's own flag.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Ads;

public sealed class BannerTests
{
    [Theory]
    [InlineData(160, 70)]
    [InlineData(240, 105)]
    public void The_banner_is_a_strip_across_the_bottom_edge(float dpi, int height)
    {
        using var rig = new AdRig();
        // Set before the load, as the strip's height follows from the density.
        Screen.dpi = dpi;
        rig.Ads.loadBanner();

        var strip = rig.Engine.Find(AdBanner.ObjectName)!.GetComponent<Image>()!.Rect;
        Assert.Equal(new ScreenRect(0, Widget.LayoutHeight - height, Widget.LayoutWidth, height), strip);
        Assert.Equal("Sponsored", rig.Engine.Find("AdBanner/Sponsored")!.GetComponent<Label>()!.text);
        Assert.True(rig.Mediation.IsBannerVisible);
    }

    [Fact]
    public void Hide_and_show_switch_the_one_loaded_banner()
    {
        using var rig = new AdRig();
        rig.Ads.loadBanner();
        rig.Ads.loadBanner();
        // Inactive objects are counted too, so a second load cannot leave a hidden duplicate
        // behind.
        Assert.Single(rig.Engine.AllObjects(includeInactive: true), o => o.name == AdBanner.ObjectName);
        rig.Ads.hideBanner();
        Assert.False(rig.IsVisible(AdBanner.ObjectName));
        rig.Ads.showBanner();
        Assert.True(rig.IsVisible(AdBanner.ObjectName));
    }

    [Fact]
    public void A_banner_hidden_before_it_loads_loads_hidden()
    {
        using var rig = new AdRig();
        rig.Ads.hideBanner();
        rig.Ads.loadBanner();
        Assert.False(rig.IsVisible(AdBanner.ObjectName));
        // A banner that loads hidden reports no impression.
        Assert.Empty(rig.Impressions);
        rig.Ads.showBanner();
        Assert.True(rig.IsVisible(AdBanner.ObjectName));
    }

    [Fact]
    public void Without_fill_no_banner_shows()
    {
        using var rig = new AdRig("fill=never");
        rig.Ads.loadBanner();
        // Asking to show cannot bring up a banner that never filled.
        rig.Ads.showBanner();
        Assert.False(rig.IsVisible(AdBanner.ObjectName));
        Assert.False(rig.Mediation.IsBannerVisible);
    }
}
