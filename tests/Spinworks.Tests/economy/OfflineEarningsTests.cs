/*
 * Runs the game on a wall clock the test moves and checks what an absence pays, from the stored
 * times and income rate through the pending amount to the welcome-back card and the money. Each
 * test builds an OfflineGame, which steps two frames in its constructor, so the absence before a
 * start has been dealt with when the test first looks. Later absences need the clock advanced and
 * then a frame, because the gap is noticed while the game steps. Frozen games earn nothing, so
 * their amounts follow from the saved rate: 100 a second at the basic 10 % gives 10 for each
 * second away.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Scenes;
using Spinworks.Tests.Platform;
using Spinworks.Tuning;

namespace Spinworks.Tests.Economy;

public sealed class OfflineEarningsTests
{
    [Theory]
    [InlineData(3600, 0, 36_000, "You were away 1 h 00 min", "+36.0K")]
    [InlineData(3 * 3600, 0, 72_000, "You were away 3 h 00 min", "+72.0K")]   // 10 % for the 2 h limit
    [InlineData(3 * 3600, 2, 324_000, "You were away 3 h 00 min", "+324.0K")] // 30 % for all of it, inside 6 h
    public void A_start_after_an_absence_offers_the_share_of_the_rate_up_to_the_limit(long away, int upgrades, long amount, string awayText, string amountText)
    {
        // The third row works out as 100 × 30 % × 10,800 s = 324,000; the second stops at 7,200 s
        // and gives 72,000.
        using var game = OfflineGame.ReturnAfter(away, rate: 100f, upgrades: upgrades);
        Assert.True(game.Card.IsOpen);
        Assert.Equal(amount, game.Earnings.PendingAmount);
        // The card names the whole absence even when only part of it is paid: the second row reads
        // 3 h although 2 h count.
        Assert.Equal(awayText, game.Game.Text("WelcomeBack/Panel/AwayText"));
        Assert.Equal(amountText, game.Game.Text("WelcomeBack/Panel/AmountText"));

        game.Game.Click("CollectButton").Frames(1);
        Assert.Equal(amount, game.Money);
        Assert.False(game.Card.IsOpen);
        // Two more seconds' worth of frames would show a payment that ran twice or kept running
        // after the card closed.
        game.Game.Frames(120);
        Assert.Equal(amount, game.Money);
    }

    [Theory]
    [InlineData(30)]      // not an absence
    [InlineData(-3600)]   // the clock was set back an hour since the last run
    public void A_short_gap_or_a_clock_set_back_pays_nothing(long away)
    {
        // With -3600 the saved times lie an hour ahead of the clock. The 30 s row fixes the lower
        // side of the threshold; 95 s does pay in the tests below.
        using var game = OfflineGame.ReturnAfter(away);
        Assert.False(game.Card.IsOpen);
        Assert.Equal(0, game.Money);
    }

    [Fact]
    public void After_a_clock_set_back_only_time_past_the_latest_ever_seen_pays()
    {
        using var game = OfflineGame.ReturnAfter(0, latestAhead: 1000);
        Assert.False(game.Card.IsOpen);
        // The last time seen follows the clock back, but the latest must stay 1000 s ahead.
        // Lowering it would let the same stretch of time be paid twice.
        Assert.Equal(game.Clock.UnixSeconds, game.Stored(Keys.LastSeenTime));
        Assert.Equal(game.Clock.UnixSeconds + 1000, game.Stored(Keys.LatestSeenTime));

        // The machine sleeps 2000 s: only the 1000 s past the latest count.
        game.Clock.Advance(2000);
        game.Game.Frames(1);
        Assert.True(game.Card.IsOpen);
        Assert.Equal(100 * 1000 / 10, game.Earnings.PendingAmount);
    }

    [Fact]
    public void A_clock_moved_a_year_forward_pays_no_more_than_the_limit()
    {
        using var game = OfflineGame.ReturnAfter(365L * 86400, upgrades: 1);
        // One upgrade gives 20 % for 4 h, so 20 a second for 14,400 s: 288,000.
        Assert.Equal(100L * 20 / 100 * 4 * 3600, game.Earnings.PendingAmount);
        Assert.Equal("(4 h 00 min counted: buy INCOME for more)", game.Game.Text("WelcomeBack/Panel/LimitText"));
    }

    [Fact]
    public void Sleep_while_running_is_an_absence_and_not_one_long_game_step()
    {
        using var game = OfflineGame.ReturnAfter(0);
        Assert.False(game.Card.IsOpen);
        double gameTime = game.Engine.Clock.RealTimeSeconds;
        game.Clock.Advance(2 * 3600);
        game.Game.Frames(1);
        Assert.True(game.Card.IsOpen);
        Assert.Equal(72_000, game.Earnings.PendingAmount);
        // The engine clock may move by one fixed step only. Had the two hours reached it, the
        // field would have played them at full income on top of the offline share.
        Assert.Equal(gameTime + game.Engine.Clock.FixedStepSeconds, game.Engine.Clock.RealTimeSeconds, 9);

        // A second sleep before the player looks adds to the same card.
        game.Clock.Advance(600);
        game.Game.Frames(1);
        // Together the sleeps last 7,800 s, more than the 2 h limit, yet the 600 s are paid in
        // full: the limit holds for each absence and not for their sum.
        Assert.Equal(72_000 + 6_000, game.Earnings.PendingAmount);
        Assert.Equal("You were away 2 h 10 min", game.Game.Text("WelcomeBack/Panel/AwayText"));
    }

    [Fact]
    public void A_first_run_pays_nothing_and_starts_the_clock()
    {
        using var game = new OfflineGame(firstRun: true);
        Assert.False(game.Card.IsOpen);
        // With no times saved there is nothing to count from, so the start only writes both times,
        // and the next absence is measured from here.
        Assert.Equal(game.Clock.UnixSeconds, game.Stored(Keys.LastSeenTime));
        Assert.Equal(game.Clock.UnixSeconds, game.Stored(Keys.LatestSeenTime));
    }

    [Fact]
    public void Play_keeps_the_income_average_and_the_times_seen()
    {
        using var game = new OfflineGame(frozen: false);
        long start = game.Money;
        game.Game.Run(60);
        game.Clock.Advance(45);
        game.Game.Run(1.5);
        double rate = IncomeAverage.Rate(game.Store);
        Assert.True(game.Money > start, "the field earned nothing");
        // The divisor is the 60 + 1.5 s played, without the 45 s jump. Counting the jump as play
        // would drop the rate to about 58 % of this and out of the 10 % margin.
        Assert.InRange(rate, (game.Money - start) / 61.5 * 0.9, (game.Money - start) / 61.5 * 1.1);
        Assert.Equal(game.Clock.UnixSeconds, game.Stored(Keys.LastSeenTime));
    }

    [Fact]
    public void The_INCOME_button_says_what_the_next_upgrade_gives_and_buying_it_changes_what_an_absence_pays()
    {
        using var game = OfflineGame.ReturnAfter(0);
        Assert.Equal("offline 20 %\nfor 4 h", game.Game.Text("OfflineIncomeButton/Gives"));
        Assert.Equal("offline 20 % for 4 h", OfflineEarnings.NextUpgradeText());
        // A frozen game has no income, so the test hands it the money for the upgrade.
        UIManager.Instance!.IncrementCurrency(10_000);
        game.Game.Frames(1).Click("OfflineIncomeButton").Frames(1);
        Assert.Equal(1, game.Store.GetInt(Keys.IncomeClickCount));
        Assert.Equal("offline 30 %\nfor 6 h", game.Game.Text("OfflineIncomeButton/Gives"));

        game.Clock.Advance(95);
        game.Game.Frames(1);
        // The absence comes after the purchase and is paid at the new share: 95 s × 100 × 20 % =
        // 1,900.
        Assert.Equal(100 * 95 * 20 / 100, game.Earnings.PendingAmount);
    }

    [Fact]
    public void Quit_and_restart_on_the_same_folder_pays_for_the_time_between()
    {
        using var dir = new TempDirectory();
        var clock = new ManualWallClock();
        long earned;
        // The inner block disposes the first game before the clock moves, so the second opens the
        // folder as a true restart. Both share one clock, which makes the gap exactly 95 s.
        using (var first = new OfflineGame(clock, frozen: false, dataDir: dir.Path))
        {
            first.Game.Run(30);
            earned = first.Money;
        }
        Assert.True(earned > 0);
        clock.Advance(95);
        using var second = new OfflineGame(clock, frozen: true, dataDir: dir.Path);
        Assert.True(second.Card.IsOpen);
        // The rate is what the first game really earned over 30 s, paid at 10 %; the 20 % margin
        // allows for uneven income.
        Assert.InRange(second.Earnings.PendingAmount, earned / 30.0 * 95 * 0.1 * 0.8, earned / 30.0 * 95 * 0.1 * 1.2);
    }

    [Fact]
    public void Money_left_on_the_card_when_the_game_closes_is_offered_again_at_the_next_start()
    {
        using var dir = new TempDirectory();
        var clock = new ManualWallClock();
        var (ints, floats) = OfflineGame.LeftAt(clock.UnixSeconds - 3600);
        using (var first = new OfflineGame(clock, ints, floats, dataDir: dir.Path))
            Assert.Equal(36_000, first.Earnings.PendingAmount);
        // Only 30 s pass, too short to count as an absence, so the amount offered again must be
        // the saved 36,000 with nothing added.
        clock.Advance(30);
        using var second = new OfflineGame(clock, dataDir: dir.Path);
        Assert.True(second.Card.IsOpen);
        Assert.Equal(36_000, second.Earnings.PendingAmount);
        second.Game.Click("CollectButton").Frames(1);
        Assert.Equal(36_000, second.Money);
        // The saved amount has to go once it is collected, or the next start would offer it again.
        Assert.False(second.Store.HasKey(Keys.HighHalf(Keys.OfflinePending)));
    }

    [Fact]
    public void The_video_doubles_what_the_card_pays_and_is_recorded_with_its_own_names()
    {
        using var game = OfflineGame.ReturnAfter(3600);
        // The run outlasts the video by half a second, so the reward has been paid when the money
        // is read: 2 × 36,000.
        game.Game.Run(1).Click("DoubleButton").Run(RewardedVideoOverlay.VideoSeconds + 0.5);
        Assert.Equal(72_000, game.Money);
        Assert.False(game.Card.IsOpen);
        var names = game.Game.RecordsOf("publisher").Select(r => (r.Params?.GetValueOrDefault(AnalyticsNames.EventName), r.Params?.GetValueOrDefault(AnalyticsNames.Type))).ToList();
        Assert.Contains(("rw_tap_offline_double", AnalyticsNames.TypeRewardedOffer), names);
        Assert.Contains(("rw_success_offline_double", AnalyticsNames.TypeRewardedOffer), names);
    }

    [Fact]
    public void The_next_level_step_leaves_nothing_to_pay_for_the_old_level()
    {
        (string, int)[] money = [.. CurrencyMath.FromLong(1_500_000).Select((g, i) => (Keys.Currency(i), g))];
        using var game = new OfflineGame(ints: [.. money, (Keys.MaxMergeLevel, 4)], floats: [(Keys.OfflineIncomeRate, 100f), (Keys.OfflineRateSeconds, 300f)]);
        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(0.5).Click("NextLevelButton").Click("NextLevelDialog/Panel/ConfirmButton").Run(0.5);
        Assert.Equal(GameScenes.SecondLevel, game.Engine.Scenes.ActiveSceneIndex);
        // Frozen again, the new level adds no income of its own. If the old rate of 100 had
        // survived the step, the hour below would offer 36,000.
        game.Engine.Clock.TimeScale = 0f;
        game.Clock.Advance(3600);
        game.Game.Frames(1);
        Assert.False(game.Card.IsOpen);
    }

    [Fact]
    public void A_clear_all_starts_over_as_a_first_run()
    {
        var (ints, floats) = OfflineGame.LeftAt(new ManualWallClock().UnixSeconds);
        using var game = new OfflineGame(ints: [.. ints, (Keys.IsMaster, 1)], floats: floats);
        game.Game.Click("OpenCanvas2Button").Click("ClearAllButton").Frames(1);
        Assert.False(game.Store.HasKey(Keys.OfflineIncomeRate));
        // The game has to run again for the restart to play out. The hour that passes meanwhile
        // must pay nothing, as after the clear there is no earlier run to count from.
        game.Engine.Clock.TimeScale = 1f;
        game.Clock.Advance(3600);
        game.Game.Run(8);
        Assert.Equal(GameScenes.FirstLevel, game.Engine.Scenes.ActiveSceneIndex);
        Assert.False(game.Card.IsOpen);
        Assert.Equal(game.Clock.UnixSeconds, game.Stored(Keys.LastSeenTime));
    }
}
