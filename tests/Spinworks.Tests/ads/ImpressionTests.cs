/*
 * Checks that an advert shown through the facade lands in rig.Impressions once, with its network,
 * ad unit and revenue. Each test builds its own AdRig, whose settings string steers the simulated
 * mediation, calls the facade and then reads what the rig collected.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Ads;

public sealed class ImpressionTests
{
    // revenue -1 stands for an impression without revenue.
    [Theory]
    [InlineData("", "interstitial", 0.0042)]
    [InlineData("", "rewarded_video", 0.0042)]
    [InlineData("", "banner", 0.0042)]
    [InlineData("revenue=none", "interstitial", -1)]
    [InlineData("revenue=none,auto=off", "rewarded_video", -1)]
    [InlineData("revenue=0.013", "banner", 0.013)]
    public void Every_advert_shown_reports_one_impression(string settings, string adUnit, double revenue)
    {
        using var rig = new AdRig(settings);
        switch (adUnit)
        {
            case "interstitial": rig.Ads.showInterstitial(); break;
            case "rewarded_video": rig.Ads.showRewardedVideo(); break;
            case "banner": rig.Ads.loadBanner(); break;
        }
        // Six seconds outlast the five-second video, the longest of the three adverts, so a late
        // duplicate would be caught too.
        rig.Run(6);

        var impression = Assert.Single(rig.Impressions);
        Assert.Equal(SimulatedMediation.NetworkName, impression.adNetwork);
        Assert.Equal(adUnit, impression.adUnit);
        Assert.NotEmpty(impression.instanceName);
        // A negative row expects null, not zero.
        Assert.Equal(revenue < 0 ? null : revenue, impression.revenue);
    }

    [Fact]
    public void The_banner_counts_each_time_it_comes_into_view()
    {
        using var rig = new AdRig();
        rig.Ads.loadBanner();
        rig.Ads.showBanner();
        rig.Ads.hideBanner();
        // Loading already brings the banner into view, so the five calls give two impressions: the
        // load and the show after hiding.
        rig.Ads.hideBanner();
        rig.Ads.showBanner();
        Assert.Equal(2, rig.Impressions.Count);
    }
}
