/*
 * Tests the step from the first level to the second, bought with money once merging has gone far
 * enough. Each test seeds a FieldGame with stored values, lets it run 0.2 seconds so that the
 * button takes on its state, and then reads widgets or clicks them by path. The step takes two
 * clicks in order: NextLevelButton opens a dialog, and that dialog's ConfirmButton makes the move
 * while CancelButton drops it. Scene index 2 is the first level and 3 the second. Results are read
 * from the store, the HUD texts, the scene index and the recorded analytics.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Economy;

public sealed class NextLevelTests
{
    /// <summary>
    /// Turns an amount into stored values: CurrencyMath splits it into groups, and each group goes
    /// under the currency key of its index.
    /// </summary>
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    /// <summary>
    /// Highest merge level, money, then whether the button shows and whether it can be pressed.
    /// Merge level 4 is the threshold, and money equal to the price is enough: 1,499,999 falls
    /// short and 1,500,000 covers it.
    /// </summary>
    [Theory]
    [InlineData(3, 2_000_000, false, false)]
    [InlineData(4, 1_499_999, true, false)]
    [InlineData(4, 1_500_000, true, true)]
    [InlineData(7, 9_000_000, true, true)]
    public void The_button_shows_from_the_threshold_merge_and_works_when_the_money_covers_it(int maxMergeLevel, long money, bool shown, bool usable)
    {
        using var game = new FieldGame([(Keys.MaxMergeLevel, maxMergeLevel), .. Money(money)], frozen: true);
        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(0.2);
        var button = game.Game.Widget<Button>("NextLevelButton");
        Assert.Equal(shown, button.gameObject.activeSelf);
        // A hidden button has no price or colour worth checking, so the usable column means
        // nothing in that row.
        if (!shown) return;
        Assert.Equal("1.5M", game.Game.Text("NextLevelButton/Price"));
        Assert.Equal(usable, button.interactable);
        Assert.Equal(usable ? Color.FromHex("#BEF17C") : Color.White, button.color);
    }

    // The remote price is read as a price table row is: groups over 999 carry, signs and bad text give the built-in 1.5M.
    [Theory]
    [InlineData("0,0,0,0,1500,000", "1.5M", 1_499_999, 1_500_000, false)]
    [InlineData("0,0,0,2,000,000", "2.0M", 1_999_999, 2_000_000, false)]
    [InlineData(" 0, 0, 0, 3, 0, 0", "3.0M", 2_999_999, 3_000_000, false)]
    [InlineData("0,0,0,-1,500,000", "1.5M", 1_499_999, 1_500_000, true)]
    [InlineData("0,0,0,1,500", "1.5M", 1_499_999, 1_500_000, true)]
    [InlineData("0,0,0,1,500,000},{0,0,0,2,000,000", "1.5M", 1_499_999, 1_500_000, true)]
    [InlineData("1.5M", "1.5M", 1_499_999, 1_500_000, true)]
    public void The_remote_price_is_read_as_a_price_table_row(string remote, string label, long shortOf, long covers, bool logged)
    {
        // The label has one decimal and cannot tell 1,500,000 from a price slightly off. One game
        // a single unit short and one with the exact sum pin the price down; in the first row the
        // group 1500 carries 1 upwards and leaves 500, which makes 1,500,000.
        foreach ((long money, bool usable) in new[] { (shortOf, false), (covers, true) })
        {
            using var game = new FieldGame([(Keys.MaxMergeLevel, 4), .. Money(money)], remote: new Dictionary<string, string> { ["next_level_cost"] = remote }, frozen: true);
            game.Engine.Clock.TimeScale = 1f;
            game.Game.Run(0.2);
            Assert.Equal(label, game.Game.Text("NextLevelButton/Price"));
            Assert.Equal(usable, game.Game.Widget<Button>("NextLevelButton").interactable);
            // A text that cannot be read is logged once, not again on later frames; one that can
            // be read leaves no line.
            Assert.Equal(logged ? 1 : 0, game.Game.LogLines.Count(l => l.Contains("\"next_level_cost\"", StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// Seeds the run's counters, slots, switches and timers with values other than their reset
    /// ones, so that finding the reset value afterwards proves the step wrote it.
    /// </summary>
    [Fact]
    public void The_step_empties_the_money_resets_the_run_and_opens_the_second_level()
    {
        (string, int)[] run =
        [
            .. FieldGame.Slots([5, 4, 3], [2], [1], [1]), .. Money(1_500_000), (Keys.MaxMergeLevel, 5), (Keys.MaxCurrency(3), 7),
            (Keys.AddBallClickCount, 4), (Keys.AddSpinnerClickCount, 30), (Keys.MergeClickCount, 12), (Keys.IncomeClickCount, 2),
            (Keys.GreenBalls, 2), (Keys.PurpleBalls, 1), (Keys.PlayerLevel, 9), (Keys.PlayerExp, 40), (Keys.Switch(2, 3), 1),
            (Keys.Switch(4, 0), 1), (Keys.GameLevel, 6), (Keys.GameLevelState, 3), (Keys.IsMaster, 1),
        ];
        using var game = new FieldGame(run, [(Keys.Selective(1), 0.4f), (Keys.Selective(4), 0.1f), (Keys.TotalTime, 900f)], frozen: true);
        var store = game.Engine.Store;
        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(0.2);
        game.Engine.Clock.TimeScale = 0f;
        // Taken before the clicks, so records from start-up are left out of the checks below.
        int from = game.Game.Records.Count;

        game.Game.Click("NextLevelButton");
        game.Game.Click("NextLevelDialog/Panel/ConfirmButton");
        game.Game.Frames(1);

        Assert.Equal(3, game.Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(1, store.GetInt(Keys.CLevel));
        Assert.All(Enumerable.Range(0, 6), g => Assert.Equal(0, store.GetInt(Keys.Currency(g))));
        // The default of -1 would show up for a missing key, so a 0 here means that a zero is
        // stored. The selectives, slots and switches below are read the same way.
        foreach (var key in (string[])[Keys.AddBallClickCount, Keys.AddSpinnerClickCount, Keys.MergeClickCount, Keys.WheelNo, Keys.IncomeClickCount,
                     Keys.GreenBalls, Keys.PurpleBalls, Keys.MaxMergeLevel, Keys.PlayerExp])
            Assert.Equal(0, store.GetInt(key, -1));
        // Player levels count from 1, so this one goes back to 1 and not to 0.
        Assert.Equal(1, store.GetInt(Keys.PlayerLevel));
        Assert.All(Enumerable.Range(0, 5), w => Assert.Equal(0f, store.GetFloat(Keys.Selective(w), -1f)));
        Assert.All(Enumerable.Range(0, 4), w => Assert.All(Enumerable.Range(0, 7), s => Assert.Equal(0, store.GetInt(Keys.Slot(w, s), -1))));
        Assert.All(Enumerable.Range(0, 5), w => Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(0, store.GetInt(Keys.Switch(w, k), -1))));
        // What is not the run's stays.
        Assert.Equal(6, store.GetInt(Keys.GameLevel));
        Assert.Equal(3, store.GetInt(Keys.GameLevelState));
        Assert.Equal(7, store.GetInt(Keys.MaxCurrency(3)));
        // The HUD has counted the frames run since; the total is kept, not reset.
        Assert.InRange(store.GetFloat(Keys.TotalTime), 900f, 901f);
        Assert.Equal(1, store.GetInt(Keys.IsMaster));

        var unlocked = Assert.Single(game.Game.Records.Skip(from), r => r.Name == AnalyticsNames.NextLevelUnlocked);
        // The record counts levels from 1, while the stored CLevel counts from 0: the second level
        // is 2 here and 1 in the store.
        Assert.Equal(2, unlocked.Params![AnalyticsNames.Level]);
        // Emptying the money must not be reported as a purchase.
        Assert.DoesNotContain(game.Game.Records.Skip(from), r => r.Kind == "Transaction");
    }

    /// <summary>
    /// Goes through the step itself instead of seeding the second level, so it also shows that the
    /// new scene starts properly from the values the step leaves behind.
    /// </summary>
    [Fact]
    public void The_second_level_starts_with_one_spinner_scaled_prices_and_no_button()
    {
        using var game = new FieldGame([.. Money(1_500_000), (Keys.MaxMergeLevel, 4)]);
        game.Game.Run(0.2);
        game.Game.Click("NextLevelButton");
        game.Game.Click("NextLevelDialog/Panel/ConfirmButton");
        game.Game.Run(0.2);

        Assert.Equal(3, game.Engine.Scenes.ActiveSceneIndex);
        Assert.Equal([1, 0, 0, 0], game.Field.rotator.Select(r => r.spinners.Count));
        Assert.Equal(5, game.Field.allBalls.Count);
        Assert.Equal("12", game.Game.Text("AddSpinnerButton/Price"));
        Assert.Equal("0", game.Game.Text("MoneyText"));
        // The button is present in this scene but inactive, so the search has to include inactive
        // objects; the test fails if it is missing altogether.
        Assert.False(game.Engine.Find("NextLevelButton", includeInactive: true)!.activeSelf);
        Assert.Equal(1.2f, game.Spinner(0).levelMulti);
    }

    /// <summary>
    /// A price needs six groups, all of them numbers: 0,0,0,2,0,0 is 2,000,000, while four groups,
    /// seven groups or a letter fall back to 1.5M.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,2,0,0", "2.0M")]
    [InlineData("0,0,0,1", "1.5M")]
    [InlineData("0,0,0,1,500,000,7", "1.5M")]
    [InlineData("0,0,x,1,500,000", "1.5M")]
    public void The_price_comes_from_the_remote_text_and_falls_back_when_it_cannot_be_read(string text, string label)
    {
        using var game = new FieldGame([(Keys.MaxMergeLevel, 4)], remote: new Dictionary<string, string> { ["next_level_cost"] = text }, frozen: true);
        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(0.2);
        Assert.Equal(label, game.Game.Text("NextLevelButton/Price"));
    }

    [Fact]
    public void The_button_asks_first_saying_the_money_that_goes_and_not_yet_changes_nothing()
    {
        // The money is well over the 1.5M price, so the dialog's 5.0M can be told from the price:
        // what goes is the whole sum.
        using var game = new FieldGame([.. Money(5_000_000), (Keys.MaxMergeLevel, 4)], frozen: true);
        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(0.2);

        game.Game.Click("NextLevelButton");
        game.Game.Frames(1);
        Assert.Equal("5.0M", game.Game.Text("NextLevelDialog/Panel/Money"));
        Assert.Equal(2, game.Engine.Scenes.ActiveSceneIndex);

        game.Game.Click("NextLevelDialog/Panel/CancelButton");
        game.Game.Frames(1);
        Assert.Null(game.Engine.Find("NextLevelDialog"));
        Assert.Equal(2, game.Engine.Scenes.ActiveSceneIndex);
        // Cancelling leaves the full amount in place, down to the last unit.
        Assert.Equal(5_000_000, CurrencyMath.ToLong(UIManager.Instance!.currency));
        Assert.Equal("STAGE 1", game.Game.Text("StageText"));
    }

    [Fact]
    public void The_second_level_names_its_stage()
    {
        using var game = new FieldGame([.. Money(1_500_000), (Keys.MaxMergeLevel, 4)]);
        game.Game.Run(0.2);
        game.Game.Click("NextLevelButton");
        game.Game.Click("NextLevelDialog/Panel/ConfirmButton");
        game.Game.Run(0.2);
        Assert.Equal("STAGE 2", game.Game.Text("StageText"));
        // LevelText shows the player's level, which starts again at 1, and is separate from the
        // stage number.
        Assert.Equal("1", game.Game.Text("LevelText"));
    }
}
