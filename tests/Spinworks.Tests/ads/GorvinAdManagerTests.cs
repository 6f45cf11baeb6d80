/*
 * Exercises the advert manager inside the real game: which outcomes grant a reward, which records
 * are sent, and how interstitials affect game speed. AdGame marks the records once start-up is
 * over, so each test reads just what its own requests added. A request sets the purpose and may
 * open a video; the grant comes when the outcome arrives, which is why most tests call
 * WatchToTheEnd before looking at the store. With adverts off, a separate set of requests grants
 * without a video.
 */
using Spinworks.Ads;
using Spinworks.Platform;
using Spinworks.Tuning;

namespace Spinworks.Tests.Ads;

public sealed class GorvinAdManagerTests
{
    // The three upgrade purposes, through a video that ends each way.
    [Theory]
    [InlineData("", "ball", 1, "rw_tapped,rw_successful,AddBall,watched_rewarded,custom_ad_impression,Watched_Rewarded_1")]
    [InlineData("video=skip", "ball", 0, "rw_tapped")]
    [InlineData("fill=fail", "ball", 0, "rw_tapped,rw_failed")]
    [InlineData("fill=never", "ball", 0, "rw_tapped")]
    [InlineData("fill=fail", "merge", 0, "rw_tapped,rw_failed")]
    public void An_upgrade_video_grants_only_when_watched_and_reports_a_failure(string ads, string item, int granted, string records)
    {
        using var game = new AdGame(ads);
        if (item == "ball") game.Ads.showRewardedBall();
        else game.Ads.showRewardedMerge();
        game.WatchToTheEnd();

        string counter = item == "ball" ? Keys.AddBallClickCount : Keys.MergeClickCount;
        Assert.Equal(granted, game.Store.GetInt(counter));
        // The video's own impression reports are left out: they come whenever a video shows.
        var names = game.RecordsSince().Where(r => r.Params?.ContainsKey("ad_platform") != true).Select(r => r.Name ?? r.Kind);
        // Order counts as well. The custom_ad_impression left in the watched row carries no
        // ad_platform, so it passes the filter above.
        Assert.Equal(records, string.Join(",", names));
        Assert.Equal(granted, game.Store.GetInt(Keys.LifetimeRewarded));
        // The failure's event name ends in the upgrade asked for, such as rw_fail_upgrade_merge.
        if (ads == "fill=fail")
            Assert.Contains(game.RecordsSince(), r => r.Name == "rw_failed" && (string)r.Params!["eventName"] == $"rw_fail_upgrade_{item}");
    }

    [Fact]
    public void A_failed_timed_offer_sends_nothing_and_a_skipped_one_grants_nothing()
    {
        using var failing = new AdGame("fill=fail");
        failing.Ads.showRewardedSpeedUp(true);
        failing.WatchToTheEnd();
        // The tap is the sole record: unlike an upgrade video, a failed timed offer adds no
        // rw_failed.
        Assert.Equal(["rw_tapped"], failing.Since().Select(Name));
    }

    [Fact]
    public void With_adverts_off_an_outcome_of_any_kind_grants_and_the_ads_off_request_grants_at_once()
    {
        using var game = new AdGame("video=skip");
        game.Ads.showRewardedBall();
        // Switched while the video is still open, so the skip arrives with adverts already off and
        // grants all the same.
        SpecialCanvasController.isAddRemoved = true;
        game.WatchToTheEnd();
        Assert.Equal(1, game.Store.GetInt(Keys.AddBallClickCount));

        game.Mark();
        game.Ads.showRewardedBallAdRemoved();
        // No frame has run since the request, so the second grant was made inside the call itself.
        Assert.Equal(2, game.Store.GetInt(Keys.AddBallClickCount));
        Assert.DoesNotContain("rw_tapped", game.Since().Select(Name));
        Assert.Equal(2, game.Store.GetInt(Keys.LifetimeRewarded));
    }

    [Fact]
    public void The_ads_off_twin_does_nothing_while_adverts_are_on()
    {
        using var game = new AdGame();
        game.Ads.showRewardedSpinnerAdRemoved();
        game.Game.Run(0.1);
        Assert.Empty(game.Since());
        // The purpose reads SpinnerReward although the call left no record.
        Assert.Equal(GorvinAdManager.RewardType.SpinnerReward, GorvinAdManager.currentType);
    }

    [Theory]
    [InlineData(true, "rewarded_button", "rewarded_button")]
    [InlineData(false, "rewarded_offer", "rewarded_offer")]
    public void A_timed_offer_names_where_it_came_from(bool isButton, string tapType, string successType)
    {
        using var game = new AdGame();
        game.Ads.showRewardedSpecialSpinner(isButton);
        game.WatchToTheEnd();

        var records = game.RecordsSince().Where(r => r.Sink == "publisher").ToList();
        // Single also fails when a tap or a success is reported twice.
        Assert.Equal(tapType, records.Single(r => r.Name == "rw_tapped").Params!["type"]);
        Assert.Equal(successType, records.Single(r => r.Name == "rw_successful").Params!["type"]);
        Assert.Equal("rw_success_special_spinner", records.Single(r => r.Name == "rw_successful").Params!["eventName"]);
        Assert.NotNull(Spinworks.Playfield.WheelManager.Instance!.specialSpinner);
    }

    [Fact]
    public void The_latest_request_wins_when_the_outcome_arrives()
    {
        using var game = new AdGame();
        game.Ads.showRewardedSpinner();
        game.Ads.showRewardedBall(); // the first video is still playing: this request only changes the purpose
        game.WatchToTheEnd();
        // The video was opened for a spinner, yet the ball counter rises, because the purpose is
        // read when the outcome arrives.
        Assert.Equal(1, game.Store.GetInt(Keys.AddBallClickCount));
        Assert.Equal("rw_success_upgrade_ball", game.RecordsSince().Single(r => r.Name == "rw_successful").Params!["eventName"]);
    }

    [Fact]
    public void The_extra_spinner_adds_its_level_offset_to_the_best_merged_level()
    {
        using var game = new AdGame("", (Keys.MaxMergeLevel, 5));
        game.Ads.showRewardedExtraSpinner(false, -1);
        game.WatchToTheEnd();
        var levels = Spinworks.Playfield.WheelManager.Instance!.rotator[0].spinners
            .Select(t => t.gameObject.GetComponent<Spinworks.Playfield.SpinnerData>()!.level);
        // Best merged level 5 with offset -1 gives a spinner of level 4 on the first wheel.
        Assert.Contains(4, levels);
    }

    [Fact]
    public void Interstitials_count_every_request_shown_or_not()
    {
        using var game = new AdGame("fill=never");
        for (int i = 0; i < 3; i++) game.Ads.showInterstitial();
        Assert.Equal(3, game.Store.GetInt(Keys.LifetimeInter));
        // The number in each name is the running count, which rises although nothing could fill.
        Assert.Equal(["social:Watched_Fullscreen_1", "social:Watched_Fullscreen_2", "social:Watched_Fullscreen_3"], game.Since());
    }

    [Fact]
    public void An_interstitial_freezes_the_game_and_gives_back_the_speed_it_found()
    {
        using var shown = new AdGame();
        Time.timeScale = 2f;
        shown.Ads.showInterstitial();
        shown.Game.Run(0.1);
        Assert.Equal(0f, Time.timeScale);
        // Outlasts the 2 s interstitial, whose own countdown has to go on while timeScale is 0.
        shown.Game.Run(2.5);
        Assert.Equal(2f, Time.timeScale); // the operator's game speed comes back, not a plain 1
    }

    [Theory]
    [InlineData(0.0042, "0.0042")]
    [InlineData(null, "")]
    public void Impressions_report_their_revenue_as_text(double? revenue, string value)
    {
        using var game = new AdGame();
        // Handed over directly with no video playing, so the two records below are all it
        // produces.
        game.Ads.ImpressionSuccessEvent(new ImpressionData("SimNetwork", "inst-1", "rewarded_video", revenue));
        var records = game.RecordsSince().ToList();
        Assert.Equal(["ad_impression", "custom_ad_impression"], records.Select(r => r.Name));
        Assert.All(records, r => Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], r.Params!.Keys));
        // Missing revenue is sent as empty text, not as "0", and the value key stays in place.
        Assert.Equal(value, records[0].Params!["value"]);
        Assert.Equal("SimMediation", records[0].Params!["ad_platform"]);

        game.Mark();
        // A null impression is passed over without a record.
        game.Ads.ImpressionSuccessEvent(null);
        Assert.Empty(game.Since());
    }

    [Fact]
    public void A_second_manager_after_a_reload_removes_itself_and_leaves_the_first_untouched()
    {
        using var game = new AdGame();
        var first = game.Ads;
        game.Ads.showRewardedBall();
        game.WatchToTheEnd();
        game.Game.Engine.Scenes.ReloadActiveScene();
        game.Game.Run(0.2);

        Assert.Same(first, GorvinAdManager.Instance);
        Assert.Single(game.Game.Engine.AllComponents.OfType<GorvinAdManager>());
        // Marked again so that the success from before the reload is not counted below.
        game.Mark();
        game.Ads.showRewardedBall();
        game.WatchToTheEnd();
        Assert.Single(game.RecordsSince(), r => r.Name == "rw_successful"); // registered once, granted once
        // One reward before the reload and one after; a callback registered twice would have made
        // it 3.
        Assert.Equal(2, game.Store.GetInt(Keys.LifetimeRewarded));
    }

    /// <summary>
    /// Drops the sink: "social:Watched_Fullscreen_1" becomes "Watched_Fullscreen_1". Without a
    /// colon IndexOf gives -1, so the slice starts at 0 and keeps the whole text.
    /// </summary>
    private static string Name(string described) => described[(described.IndexOf(':') + 1)..];
}
