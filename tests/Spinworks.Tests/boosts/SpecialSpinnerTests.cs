/*
 * Tests the shop button that offers the special spinner: its price, the purchase with money, the
 * free route through a video, and the timers that follow. Once a spinner is placed the offer ends,
 * a 30 s cooldown marked with a star runs, then a 300 s wait counts down, and the offer returns at
 * a newly worked out price. Stored levels, purchases and remote values are handed to the rig
 * before the game starts, because the first price is built from them. The timers stand still at
 * time scale 0, so tests of them call Thaw first, and the placed spinner is read from the static
 * WheelManager.Instance.
 */
using Spinworks.Boosts;
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Publisher;
using Spinworks.Scenes;

namespace Spinworks.Tests.Boosts;

[RunsLong]
public sealed class SpecialSpinnerTests
{
    /// <summary>
    /// The children of the shop button whose visibility is compared. Filtering keeps this order, so
    /// the expected lists must follow it as well.
    /// </summary>
    private static readonly string[] Parts = ["AdButton", "VideoButton", "TimeText", "CostText"];

    // Stored level and spinners bought; the price, five times the next spinner's (scaled by 1.2 past the first level).
    [Theory]
    [InlineData(0, 0, 50, "0,0,0,0,0,10")]
    [InlineData(1, 0, 60, "0,0,0,0,0,12")]
    [InlineData(0, 1, 200, "0,0,0,0,0,40")]
    [InlineData(1, 2, 480, "0,0,0,0,0,96")]
    public void The_price_is_five_times_the_next_spinner(int cLevel, int bought, long price, string loggedRow)
    {
        using var rig = new BoostRig([(Keys.CLevel, cLevel), (Keys.AddSpinnerClickCount, bought)]);
        // Past the first level the spinner's cost is scaled before it is multiplied: 10 * 1.2 =
        // 12, and 12 * 5 = 60.
        Assert.Equal(price, CurrencyMath.ToLong(rig.Shop.cost));

        // 1000 covers the dearest row, 480, so the button offers the purchase and hides the free
        // route.
        rig.Economy.IncrementCurrency(1000);
        rig.Game.Frames(1);
        Assert.Equal(price.ToString(), rig.ShopText("CostText"));
        Assert.True(rig.ShopButton.interactable);
        Assert.Equal(["CostText"], Parts.Where(rig.ShopShows));

        int multi = rig.Game.LogLines.ToList().IndexOf("MULTI: 5");
        // The six logged costs stand right before the MULTI line, so its index must be at least 6.
        // A missing line gives -1 and fails here too.
        Assert.True(multi >= 6, "no price log");
        Assert.Equal(loggedRow.Split(','), rig.Game.LogLines.Skip(multi - 6).Take(6));
    }

    // Stored level, remote table and second-level factor; the price of the first special spinner.
    [Theory]
    [InlineData(1, null, "2", 100)]
    [InlineData(0, "0,0,0,0,0,7},{0,0,0,0,0,9", null, 35)]
    [InlineData(0, "not a table", null, 50)]       // unreadable: the built-in table, as the buy buttons do
    [InlineData(1, "0,0,0,0,0,7", "x", 40)]         // unreadable factor: 1.2
    public void Remote_values_set_the_table_and_the_second_level_factor(int cLevel, string? table, string? multi, long price)
    {
        var remote = new Dictionary<string, string>();
        // A null leaves the key out of the remote values altogether, which is a different case
        // from a value that cannot be read.
        if (table != null) remote[RemoteKeys.SpinnerCostsString] = table;
        if (multi != null) remote[RemoteKeys.SecondLevelSpinnerMulti] = multi;
        using var rig = new BoostRig([(Keys.CLevel, cLevel)], remote: remote);
        // The scaled cost loses its fraction before the factor of five: 7 * 1.2 = 8.4 becomes 8
        // and the price is 40, not 42. A remote factor of 2 gives 10 * 2 * 5 = 100.
        Assert.Equal(price, CurrencyMath.ToLong(rig.Shop.cost));
    }

    [Fact]
    public void A_purchase_the_money_does_not_cover_changes_nothing()
    {
        using var rig = new BoostRig();
        rig.Game.Frames(1);
        Assert.Equal("FREE", rig.ShopText("CostText"));
        Assert.Equal(["AdButton", "VideoButton", "CostText"], Parts.Where(rig.ShopShows));

        var before = rig.Store.Snapshot();
        // Calls the purchase directly, because without money the button shows the free route
        // instead.
        rig.Shop.BuySpecialWithMoney();
        rig.Game.Frames(1);

        Assert.Empty(rig.ChangedSince(before));
        Assert.True(rig.Shop.isEnabledNow);
        Assert.Null(WheelManager.Instance!.specialSpinner);
        Assert.Equal(0, CurrencyMath.ToLong(rig.Economy.currency));
    }

    /// <summary>
    /// Formats as the timer does, with seconds padded to two digits: 65 gives 1:05 and 299 gives
    /// 4:59.
    /// </summary>
    private static string MinutesAndSeconds(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    [Fact]
    public void After_a_purchase_a_star_counts_the_30s_cooldown_then_the_wait_counts_from_4_59_and_the_offer_returns_at_the_new_price()
    {
        using var rig = new BoostRig();
        rig.Economy.IncrementCurrency(1000);
        rig.Game.Frames(1);
        rig.Game.Click("SpecialShopButton");
        // The first special spinner costs 50, and 1000 - 50 = 950.
        Assert.Equal(950, CurrencyMath.ToLong(rig.Economy.currency));
        Assert.NotNull(WheelManager.Instance!.specialSpinner);
        Assert.False(rig.Shop.isEnabledNow);
        // Spinners bought meanwhile price the returning offer.
        rig.Store.SetInt(Keys.AddSpinnerClickCount, 3);

        rig.Thaw();
        // The time is taken after Thaw, since the cooldown does not move before it.
        var start = rig.Engine.Clock.GameTimeSeconds;
        var working = new List<string>();
        string? firstCount = null;
        double firstCountAt = 0;
        var counts = new List<string>();
        // The limit lies 10 s past the expected 330 s, so a timer that never ends fails the checks
        // below instead of looping for ever.
        while (rig.Engine.Clock.GameTimeSeconds - start < 340 && !rig.Shop.isEnabledNow)
        {
            rig.Game.Frames(1);
            string text = rig.Game.Text("SpecialShopButton/TimeText");
            // The star tells the two phases apart: texts with it belong to the cooldown, and the
            // first one without it marks the start of the wait.
            if (text.StartsWith('★'))
            {
                Assert.Equal(["TimeText"], Parts.Where(rig.ShopShows));
                Assert.False(rig.ShopButton.interactable);
                working.Add(text);
                continue;
            }
            firstCount ??= text;
            if (firstCountAt == 0) firstCountAt = rig.Engine.Clock.GameTimeSeconds - start;
            counts.Add(text);
            Assert.Equal(["AdButton", "VideoButton", "TimeText"], Parts.Where(rig.ShopShows));
        }

        Assert.Equal(Enumerable.Range(0, 30).Reverse().Select(n => "★ " + MinutesAndSeconds(n)), working.Distinct());
        Assert.Equal("4:59", firstCount);
        Assert.Equal(30, firstCountAt, 0.05);
        // The frame that ends the wait is collected as well and adds one more text after 0:00,
        // which SkipLast drops.
        Assert.Equal(Enumerable.Range(0, 300).Reverse().Select(MinutesAndSeconds), counts.Distinct().SkipLast(1));
        Assert.True(rig.Shop.isEnabledNow);
        // Frame times summed in single precision may end it a few frames late.
        Assert.Equal(330, rig.Engine.Clock.GameTimeSeconds - start, 0.1);
        rig.Game.Frames(1);
        // The price is worked out again when the offer returns, so the three spinners stored
        // meanwhile raise it from 50 to 500.
        Assert.Equal(500, CurrencyMath.ToLong(rig.Shop.cost));
        Assert.Equal("500", rig.ShopText("CostText"));
    }

    [Fact]
    public void Time_scale_0_stops_the_cooldown_and_the_wait()
    {
        using var rig = new BoostRig();
        rig.Economy.IncrementCurrency(1000);
        rig.Shop.BuySpecialWithMoney();
        rig.Game.Run(60);
        // No Thaw was called yet, so after 60 s of frames the cooldown still has its full 30 s.
        Assert.Equal(30f, rig.Shop.cooldownTimer);
        Assert.Equal(["TimeText"], Parts.Where(rig.ShopShows));

        // 40 s run through the 30 s cooldown and about 10 s into the wait, so the freeze now tests
        // the second timer.
        rig.Thaw().Game.Run(40);
        rig.Freeze();
        string shown = rig.ShopText("TimeText");
        float left = rig.Shop.currentTime;
        rig.Game.Run(60);
        Assert.Equal(left, rig.Shop.currentTime);
        Assert.Equal(shown, rig.ShopText("TimeText"));
    }

    // Advert settings; whether the video brings the spinner, and with it the cooldown.
    [Theory]
    [InlineData("fill=always", true)]
    [InlineData("fill=always,video=skip", false)]
    public void The_free_route_asks_for_the_video_and_starts_the_cooldown_once_it_is_granted(string ads, bool placed)
    {
        Assert.True(AdSimulationSettings.TryParse(ads, out var settings, out string error), error);
        using var rig = new BoostRig(ads: settings);
        rig.Game.Frames(1);
        rig.Game.Click("SpecialShopButton/AdButton");
        // The click only asks for the video; the offer stays until the reward is granted.
        Assert.True(rig.Shop.isEnabledNow);

        rig.Game.Run(8);
        Assert.Equal(placed, WheelManager.Instance!.specialSpinner != null);
        Assert.Equal(placed, rig.Shop.isOnCooldown);
        Assert.Equal(!placed, rig.Shop.isEnabledNow);
        // The tap is recorded once in both rows, so a skipped video leaves a tap without a
        // spinner.
        var tap = Assert.Single(rig.Publisher(AnalyticsNames.RwTapped));
        Assert.Equal("rw_tap_special_spinner", tap.Params![AnalyticsNames.EventName]);
        Assert.Equal(AnalyticsNames.TypeRewardedButton, tap.Params[AnalyticsNames.Type]);
    }

    [Theory]
    [InlineData("fill=always", 0.5)]   // the advert layer is still starting
    [InlineData("fill=never", 3)]      // it is ready but has no video
    public void While_no_video_can_play_the_free_route_cannot_be_pressed_and_says_so(string ads, double atSeconds)
    {
        Assert.True(AdSimulationSettings.TryParse(ads, out var settings, out string error), error);
        // The game is started directly here, so that atSeconds counts from its start and can fall
        // before the advert layer is ready.
        using var game = new GameFixture(new GameOptions
        {
            Seed = 5, Ads = settings, SetInts = [new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1)],
        });
        game.Run(atSeconds);

        Assert.Equal("LOADING", game.Text("SpecialShopButton/CostText"));
        Assert.False(game.Widget<Button>("SpecialShopButton/AdButton").interactable);
        // A press on the disabled button must not reach the advert layer: that would show as its
        // error in the log or as a tap record.
        game.Click("SpecialShopButton/AdButton");
        game.Run(0.1);

        var shop = game.Engine.Find("SpecialShopButton")!.GetComponent<SpecialSpinnerHandler>()!;
        Assert.True(shop.isEnabledNow);
        Assert.DoesNotContain(game.LogLines, l => l.Contains(VNAdvertisementManager.NotInitializedError));
        Assert.DoesNotContain(game.Records, r => r.Name == AnalyticsNames.RwTapped);
    }

    [Fact]
    public void With_adverts_off_the_free_route_places_the_spinner_at_once()
    {
        using var rig = new BoostRig(adsOff: true);
        rig.Game.Frames(1);
        rig.Game.Click("SpecialShopButton/AdButton");
        Assert.NotNull(WheelManager.Instance!.specialSpinner);
        Assert.True(rig.Shop.isOnCooldown);
        Assert.Empty(rig.Publisher(AnalyticsNames.RwTapped));
    }
}
