/*
 * Follows rewarded videos to their outcome: Finished, Skipped or Failed, or none when no video was
 * available. AdRig collects the results in rig.Outcomes and logged errors in rig.Errors, and the
 * settings string decides whether the video loads, fails or closes by itself. The reward is earned
 * after five real seconds, so presses before and after that point give different outcomes. Further
 * tests cover repeated shows, a missing callback and calls made before the facade is ready.
 */
using Spinworks.Publisher;

namespace Spinworks.Tests.Ads;

public sealed class RewardedVideoTests
{
    private const string Overlay = "AdRewardedVideo";
    private const string Close = "AdRewardedVideo/CloseButton";

    // pressAt: seconds after the start when the player presses close; -1 leaves it to the settings.
    [Theory]
    [InlineData("", -1, true, "Finished")]
    [InlineData("video=skip", -1, true, "Skipped")]
    [InlineData("fill=fail", -1, true, "Failed")]
    [InlineData("auto=off", 3, true, "Skipped")]
    [InlineData("auto=off", 5.1, true, "Finished")]
    [InlineData("fill=never", -1, false, "")]
    [InlineData("fill=never,auto=off", 3, false, "")]
    public void Each_ending_gives_its_outcome(string settings, double pressAt, bool available, string outcome)
    {
        using var rig = new AdRig(settings);
        Assert.Equal(available, rig.Ads.isRewardedVideoAvailable());
        rig.Ads.showRewardedVideo();
        if (pressAt >= 0)
        {
            rig.Run(pressAt);
            // With no video there is no close button to click.
            if (available) rig.Click(Close);
        }
        // Six seconds let a video that closes by itself play out; after a press they would expose
        // a second outcome.
        rig.Run(6);

        // An empty outcome in the row means that the callback must not run at all. A press at 3 s
        // comes before the reward and gives Skipped, one at 5.1 s comes after it and gives
        // Finished.
        Assert.Equal(outcome.Length == 0 ? [] : [Enum.Parse<VNRewardedAdResult>(outcome)], rig.Outcomes);
        Assert.False(rig.IsVisible(Overlay));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_watched_video_waits_for_the_players_close()
    {
        using var rig = new AdRig("auto=off");
        rig.Ads.showRewardedVideo();
        rig.Run(2);
        // Two of the five seconds have passed, which leaves 3.
        Assert.Equal("Reward in 3 s", rig.Engine.Find("AdRewardedVideo/Status")!.GetComponent<Spinworks.Platform.Label>()!.text);
        // At ten seconds the reward is long earned, yet the outcome is held back until the click.
        rig.Run(8);

        Assert.Contains("RewardEarned", rig.Events);
        Assert.Empty(rig.Outcomes);
        Assert.True(rig.IsVisible(Overlay));
        rig.Click(Close);
        Assert.Equal([VNRewardedAdResult.Finished], rig.Outcomes);
    }

    [Fact]
    public void A_reward_earned_in_one_video_does_not_carry_into_the_next()
    {
        using var rig = new AdRig("auto=off");
        rig.Ads.showRewardedVideo();
        rig.Run(5.1).Click(Close);
        Assert.True(rig.Ads.isRewardedVideoAvailable());
        rig.Ads.showRewardedVideo();
        // Unlike the interstitial, the video can be closed after one second. If the reward of the
        // first video were still remembered, this close would give Finished again.
        rig.Run(1).Click(Close);

        Assert.Equal([VNRewardedAdResult.Finished, VNRewardedAdResult.Skipped], rig.Outcomes);
    }

    [Fact]
    public void A_second_show_while_a_video_plays_starts_nothing()
    {
        using var rig = new AdRig();
        rig.Ads.showRewardedVideo();
        // Neither this call nor the interstitial below may open, queue up or report anything while
        // the first video plays, hence one outcome and one impression.
        rig.Ads.showRewardedVideo();
        rig.Ads.showInterstitial();
        rig.Run(6);

        Assert.Equal([VNRewardedAdResult.Finished], rig.Outcomes);
        Assert.Single(rig.Impressions);
    }

    [Fact]
    public void A_failing_video_reports_nothing_without_a_callback_and_is_replaced()
    {
        using var rig = new AdRig("fill=fail");
        rig.Ads.rewardedAdResultCallback = null;
        rig.Ads.showRewardedVideo();

        Assert.Empty(rig.Outcomes);
        Assert.Empty(rig.Impressions);
        // No time has been run since the failure, so the replacement has to be loaded within the
        // show call itself.
        Assert.True(rig.Ads.isRewardedVideoAvailable());
    }

    [Theory]
    [InlineData("isRewardedVideoAvailable", false)]
    [InlineData("showRewardedVideo", false)]
    [InlineData("loadBanner", false)]
    [InlineData("isRewardedVideoAvailable", true)]
    [InlineData("showRewardedVideo", true)]
    [InlineData("loadBanner", true)]
    public void Before_readiness_an_operation_logs_the_error_and_does_nothing(string operation, bool initCalled)
    {
        using var rig = new AdRig(start: false);
        // With init called, the operation comes 0.5 s into the one-second start-up; without it,
        // the facade never starts. Both must be refused in the same way.
        if (initCalled) rig.Ads.init(AdRig.AppKey);
        rig.Run(0.5);
        switch (operation)
        {
            case "isRewardedVideoAvailable": Assert.False(rig.Ads.isRewardedVideoAvailable()); break;
            case "showRewardedVideo": rig.Ads.showRewardedVideo(); break;
            case "loadBanner": rig.Ads.loadBanner(); break;
        }
        // Seven seconds are enough for start-up to end and a whole video to play, so a request
        // kept for later would show up below.
        rig.Run(7);

        // The whole list is compared, so the error must be logged once and nothing else with it.
        Assert.Equal(["error: " + VNAdvertisementManager.NotInitializedError], rig.Errors);
        Assert.Empty(rig.Outcomes);
        Assert.Empty(rig.Impressions);
        Assert.False(rig.IsVisible(Overlay));
        Assert.False(rig.IsVisible("AdBanner"));
    }
}
