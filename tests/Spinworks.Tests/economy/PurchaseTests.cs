/*
 * Checks what a purchase or a reward does to the balance, the click counters, the wheel and the
 * reported records. Tests seed a game through stored keys, act by a button click or a direct call
 * on the economy, and then compare store, labels and records. The click counter ties these
 * together: it picks the price row and, for bought spinners, decides when the game level steps.
 * Refused purchases are called directly as well, so that the method's own check is tested and not
 * just the disabled button.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Tests.Playfield;
using Record = Spinworks.Platform.Record;

namespace Spinworks.Tests.Economy;

public sealed class PurchaseTests
{
    /// <summary>
    /// Splits an amount into the stored groups of three digits: 100_000 becomes 100 in group 4 and
    /// 0 in the others.
    /// </summary>
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    /// <summary>
    /// Starting a game can send records of its own, so callers note the record count before acting
    /// and pass it as the place to start from.
    /// </summary>
    private static List<Record> PublisherSince(FieldGame game, int from) => [.. game.Game.Records.Skip(from).Where(r => r.Sink == "publisher")];

    /// <summary>
    /// The level steps when the new count divided by five, in whole numbers, is above the current
    /// level: in the last row 14 + 1 gives 15 / 5 = 3, which is above 2.
    /// </summary>
    [Theory]
    [InlineData(4, 1, false)]   // the fifth spinner: 5 / 5 is not above game level 1
    [InlineData(9, 1, true)]    // the tenth: game level 2
    [InlineData(14, 2, true)]
    public void A_bought_spinner_is_charged_reported_and_may_step_the_game_level(int bought, int gameLevel, bool steps)
    {
        using var game = new FieldGame([.. Money(100_000), (Keys.AddSpinnerClickCount, bought), (Keys.GameLevel, gameLevel), (Keys.Slot(0, 0), 1)]);
        // The count before the click is the index of the price row: with 4 bought, row 4 is
        // charged and the label then shows row 5.
        var price = UIManager.GetRow(game.Economy.spinnerCostArray, bought);
        int from = game.Game.Records.Count;

        // No frame runs between the click and the checks, so no payout can change the balance in
        // between.
        game.Game.Click("AddSpinnerButton");

        Assert.Equal(100_000 - CurrencyMath.ToLong(price), game.Money);
        Assert.Equal(bought + 1, game.Engine.Store.GetInt(Keys.AddSpinnerClickCount));
        Assert.Equal(2, game.Field.rotator[0].spinners.Count);
        var records = PublisherSince(game, from);
        Assert.Equal(steps ? ["Transaction", "Event", "LevelCompleted", "LevelStarted"] : ["Transaction", "Event"], records.Select(r => r.Kind));
        Assert.Equal(-CurrencyMath.ToLong(price), records[0].Params!["amount"]);
        Assert.Equal(game.Money, records[0].Params!["final"]);
        Assert.Equal(AnalyticsNames.SpinnerPurchase, records[0].Params!["source"]);
        Assert.Equal(bought + 1, records[1].Params![AnalyticsNames.AddCount]);
        Assert.Equal(gameLevel + (steps ? 1 : 0), game.Engine.Store.GetInt(Keys.GameLevel));
        // LevelCompleted carries the level just left, and LevelStarted the one just reached.
        if (steps) Assert.Equal([gameLevel, gameLevel + 1], records.Skip(2).Select(r => r.Level!.Value));
        Assert.Equal(UIManager.ParseACurrency(UIManager.GetRow(game.Economy.spinnerCostArray, bought + 1)), game.Game.Text("AddSpinnerButton/Price"));
    }

    /// <summary>
    /// The level reported is gameLevel + 1, so the rows reach 10, 15, 20 and 11. The first three
    /// are multiples of five, and of those 15 has no attribution token.
    /// </summary>
    [Theory]
    [InlineData(9, true, true, "k4wpzr")]
    [InlineData(14, true, true, null)]
    [InlineData(19, true, true, "b8tmva")]
    [InlineData(10, false, false, null)]
    public void A_game_level_on_a_multiple_of_five_is_told_to_the_social_and_logger_sinks_and_some_to_attribution(
        int gameLevel, bool social, bool logger, string? token)
    {
        // The count is put one short of a step: for level 9 it is 9 * 5 + 4 = 49, and the click
        // makes it 50, where 50 / 5 = 10.
        using var game = new FieldGame([.. Money(10_000_000), (Keys.AddSpinnerClickCount, gameLevel * 5 + 4), (Keys.GameLevel, gameLevel), (Keys.Slot(0, 0), 1)]);
        int from = game.Game.Records.Count;
        game.Game.Click("AddSpinnerButton");
        var records = game.Game.Records.Skip(from).ToList();
        int next = gameLevel + 1;

        Assert.Equal(social, records.Any(r => r.Sink == "social" && r.Name == AnalyticsNames.CompletedLevel + next));
        var level = records.SingleOrDefault(r => r.Sink == "logger" && r.Name == AnalyticsNames.LoggerLevel);
        Assert.Equal(logger, level is not null);
        if (level is not null) Assert.Equal(next.ToString(), level.Params![AnalyticsNames.Level]);
        // SingleOrDefault throws on a second attribution record; with none the name is null, which
        // matches a null token.
        Assert.Equal(token, records.SingleOrDefault(r => r.Sink == "attribution")?.Name);
        // In order: the transaction, the purchase event, the level step, then the social, logger and attribution sinks.
        if (token is not null)
            Assert.Equal(["publisher", "publisher", "publisher", "publisher", "social", "logger", "attribution"], records.Select(r => r.Sink));
    }

    [Fact]
    public void A_free_spinner_raises_the_next_price_but_never_the_game_level()
    {
        // A bought tenth spinner would step the level, since 10 / 5 is above 1. Here the count
        // goes from 9 to 11 and the level must stay at 1.
        using var game = new FieldGame([(Keys.AddSpinnerClickCount, 9), (Keys.Slot(0, 0), 1)]);
        game.Economy.AddSpinnerFromRewarded();
        game.Economy.AddSpinnerFromRewarded(4);
        Assert.Equal(11, game.Engine.Store.GetInt(Keys.AddSpinnerClickCount));
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.GameLevel));
        Assert.Equal([1, 1, 4], game.Field.rotator[0].spinners.Select(s => s.gameObject.GetComponent<SpinnerData>()!.level));
        Assert.DoesNotContain(game.Game.Records, r => r.Kind == "Transaction");
        Assert.Equal(2, game.Game.RecordsOf("publisher").Count(r => r.Name == AnalyticsNames.AddSpinner));
    }

    [Fact]
    public void A_spinner_with_no_room_on_any_wheel_is_neither_charged_nor_placed()
    {
        // Seven spinners fill the wheel while the money covers the price, so lack of room is the
        // one reason left to refuse.
        using var game = new FieldGame([.. FieldGame.Slots([1, 1, 1, 1, 1, 1, 1]), .. Money(1_000)]);
        Assert.False(game.Game.Widget<Button>("AddSpinnerButton").interactable);
        game.Economy.AddSpinner();
        Assert.Equal(1_000, game.Money);
        Assert.Equal(0, game.Engine.Store.GetInt(Keys.AddSpinnerClickCount));
        Assert.DoesNotContain(game.Game.Records, r => r.Kind == "Transaction");
    }

    [Fact]
    public void A_merge_with_no_three_alike_is_not_charged()
    {
        // The money covers the first merge price of 100, so the refusal can come from the spinners
        // alone.
        using var game = new FieldGame([.. FieldGame.Slots([1, 1, 2]), .. Money(1_000)]);
        Assert.False(game.Game.Widget<Button>("MergeButton").interactable);
        game.Economy.MergeSpinner();
        Assert.Equal(1_000, game.Money);
        Assert.Equal(0, game.Engine.Store.GetInt(Keys.MergeClickCount));
    }

    [Fact]
    public void A_bought_merge_is_charged_counted_and_merges_once()
    {
        // The clock stands still until the charge is checked, because payouts would alter the 900
        // left after the price of 100.
        using var game = new FieldGame([.. FieldGame.Slots([1, 1, 1, 1, 1, 1]), .. Money(1_000)], frozen: true);
        game.Game.Click("MergeButton");
        Assert.Equal(900, game.Money);
        // The merge plays out in game time, so the clock must run before the wheel is read.
        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(0.7);
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.MergeClickCount));
        Assert.Equal("200", game.Game.Text("MergeButton/Price"));
        // One merge takes three of the six level 1 spinners and puts a level 2 after the three
        // that remain.
        Assert.Equal([1, 1, 1, 2], game.Field.rotator[0].spinners.Select(s => s.gameObject.GetComponent<SpinnerData>()!.level));
        var transaction = Assert.Single(game.Game.Records, r => r.Kind == "Transaction");
        Assert.Equal(AnalyticsNames.MergePurchase, transaction.Params!["source"]);
    }

    [Fact]
    public void A_bought_ball_joins_the_queue_and_is_reported()
    {
        // This is exactly the first ball price, so the balance ends at zero and a price equal to
        // the money still counts as covered.
        using var game = new FieldGame([.. Money(150)]).Freeze();
        int balls = game.Field.allBalls.Count;
        game.Economy.AddBall();
        Assert.Equal(0, game.Money);
        Assert.Equal(balls + 1, game.Field.allBalls.Count);
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.AddBallClickCount));
        Assert.Equal("300", game.Game.Text("AddBallButton/Price"));
        var added = Assert.Single(game.Game.RecordsOf("publisher"), r => r.Name == AnalyticsNames.AddBall);
        Assert.Equal(1, added.Params![AnalyticsNames.AddCount]);
    }

    [Fact]
    public void Offline_income_takes_the_price_and_counts_nothing_else()
    {
        using var game = new FieldGame([.. Money(12_000)]).Freeze();
        game.Economy.OfflineIncome();
        Assert.Equal(2_000, game.Money);
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.IncomeClickCount));
        Assert.Equal("50.0K", game.Game.Text("OfflineIncomeButton/Price"));
        // The spending record uses the same groups as money: 10 in group 4 and 0 in group 5 make
        // 10_000.
        Assert.Equal(10_000, game.Engine.Store.GetInt(Keys.MaxSpend(4)) * 1000 + game.Engine.Store.GetInt(Keys.MaxSpend(5)));
        var income = Assert.Single(game.Game.RecordsOf("publisher"), r => r.Name == AnalyticsNames.Income);
        Assert.Equal(1, income.Params![AnalyticsNames.IncomeCount]);
    }
}
