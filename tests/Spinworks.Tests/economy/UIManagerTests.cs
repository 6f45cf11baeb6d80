/*
 * Runs a whole game from given settings and checks the economy through its labels, buttons, tap
 * bar, store and records. The Game helper starts one without a data folder; the restart test
 * builds its own fixtures on a shared folder instead. Time passes only as the tests run frames or
 * seconds, so the checks on the tap bar depend on the order and length of those runs.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Economy;

public sealed class UIManagerTests
{
    /// <summary>
    /// The ints are set as stored settings at the start, so a test can begin with money, wheels or
    /// a level already in place.
    /// </summary>
    private static GameFixture Game(params (string Key, int Value)[] ints) =>
        new(new GameOptions { Seed = 1, SetInts = [.. ints.Select(i => KeyValuePair.Create(i.Key, i.Value))] });

    /// <summary>
    /// The levels differ in the spinner, wheel and merge prices. Amounts from a thousand up are
    /// shortened to one decimal, so 6_000 reads 6.0K.
    /// </summary>
    [Theory]
    [InlineData(0, "10", "150", "6.0K", "100", "10.0K")]
    [InlineData(1, "12", "150", "7.0K", "150", "10.0K")]
    public void Price_labels_show_the_first_rows_of_the_level(int cLevel, string spinner, string ball, string wheel, string merge, string offline)
    {
        using var game = Game((Keys.CLevel, cLevel)).Run(0.1);
        Assert.Equal(spinner, game.Text("AddSpinnerButton/Price"));
        Assert.Equal(ball, game.Text("AddBallButton/Price"));
        Assert.Equal(wheel, game.Text("AddWheelButton/Price"));
        Assert.Equal(merge, game.Text("MergeButton/Price"));
        Assert.Equal(offline, game.Text("OfflineIncomeButton/Price"));
        Assert.Equal("0", game.Text("MoneyText"));
    }

    [Fact]
    public void First_run_reports_level_one_and_first_open_once_across_restarts()
    {
        using var dir = new Platform.TempDirectory();
        var options = new GameOptions { DataDir = dir.Path, Seed = 1 };
        using (var first = new GameFixture(options)) first.Run(0.1);
        using (var second = new GameFixture(options)) second.Run(0.1);

        // Both games have been disposed by now and wrote to the same folder, so Assert.Single
        // counts over the two runs together.
        var lines = File.ReadAllLines(System.IO.Path.Combine(dir.Path, "records.jsonl"));
        Assert.Single(lines, l => l.Contains("\"first_open\""));
        Assert.Single(lines, l => l.Contains("\"LevelStarted\"") && l.Contains("\"level\":1"));
    }

    [Fact]
    public void Debug_key_U_gives_ten_thousand_and_saves_money_and_record()
    {
        using var game = Game().Run(0.1);
        game.Engine.Input.PressKey(KeyCode.U);
        game.Frames(2);
        Assert.Equal("10.0K", game.Text("MoneyText"));
        // Group 4 holds the thousands, so 10 here means 10_000. The record must rise along with
        // the money.
        Assert.Equal(10, game.Store.GetInt("currency4"));
        Assert.Equal(10, game.Store.GetInt("maxCurrency4"));
    }

    [Theory]
    [InlineData(0, 0, false)]   // nothing affordable
    [InlineData(0, 150, true)]  // exactly the ball price
    [InlineData(3, 999_999, true)]  // three wheels bought: the wheel button stays off whatever the money
    public void Buttons_follow_the_money(int wheelNo, int money, bool ballOn)
    {
        // The amount is split over the two lowest groups: 999_999 becomes 999 and 999, and 150
        // becomes 0 and 150.
        using var game = Game((Keys.WheelNo, wheelNo), ("currency4", money / 1000), ("currency5", money % 1000)).Run(0.1);
        Assert.Equal(ballOn, game.Widget<Button>("AddBallButton").interactable);
        Assert.Equal(money >= 10, game.Widget<Button>("AddSpinnerButton").interactable);
        // Money and wheel count must both allow it: in the third case 999_999 covers the price,
        // but three wheels are already bought.
        Assert.Equal(money >= 6000 && wheelNo <= 2, game.Widget<Button>("AddWheelButton").interactable);
        Assert.Equal(money >= 10_000, game.Widget<Button>("OfflineIncomeButton").interactable);
    }

    [Fact]
    public void Tap_bar_fills_holds_then_drains()
    {
        using var game = Game().Run(0.1);
        var bar = game.Widget<Image>("TapBar");
        var manager = UIManager.Instance!;
        // The multiplier is 0.5 with an empty bar and 1.2 once the bar is full.
        Assert.Equal(0.5f, manager.rMulti, 3);

        // Four taps on four frames leave the bar just short of full (it drains between them); the fifth caps it.
        for (int i = 0; i < 5; i++)
        {
            game.Engine.Input.PressPointer(new System.Numerics.Vector2(270, 500));
            game.Frames(1);
        }
        Assert.Equal(1f, bar.fillAmount);
        Assert.True(manager.cooling);
        Assert.Equal(1.2f, manager.rMulti, 3);

        game.Run(0.9);           // the first hold lasts about one second
        Assert.Equal(1f, bar.fillAmount);
        game.Run(0.2);
        Assert.False(manager.cooling);
        game.Run(1.0);           // then it drains at 0.3 a second
        // The hold ends somewhere in the 0.2 second run, so the bar has drained for 1.0 to 1.1
        // seconds: at 0.3 a second that leaves about 0.70 to 0.67.
        Assert.InRange(bar.fillAmount, 0.66f, 0.74f);
        // The remaining 0.7 needs about 2.3 seconds at that rate, so 3.0 is enough to empty the
        // bar.
        game.Run(3.0);
        Assert.Equal(0f, bar.fillAmount);
    }

    [Fact]
    public void A_remote_table_that_does_not_parse_falls_back_with_one_log_line()
    {
        // The second row holds an x where a number belongs. The whole table is then dropped, and
        // the label shows 150 and not the 1 that could still be read.
        using var game = new GameFixture(new GameOptions { RemoteValues = new Dictionary<string, string> { ["ball_costs_string"] = "1,2,3},{x" } }).Run(0.1);
        Assert.Equal("150", game.Text("AddBallButton/Price"));
        Assert.Single(game.LogLines, l => l.Contains("ball_costs_string"));
    }

    [Fact]
    public void Money_operations_touch_money_and_records()
    {
        using var game = Game(("currency4", 2), ("maxCurrency4", 5)).Run(0.1);
        var m = UIManager.Instance!;
        // A negative amount must leave the money as it is; taking money away is the task of
        // SubstractCurrency.
        m.IncrementCurrency(-5);
        Assert.Equal(2, m.currency[4]);
        m.SubstractCurrency([0, 0, 0, 0, 0, 500]);
        // The subtraction borrows from the thousands: 2_000 - 500 is held as 1 and 500.
        Assert.Equal([0, 0, 0, 0, 1, 500], m.currency);
        Assert.Equal(500, game.Store.GetInt("maxSpend5"));
        Assert.Equal(1, game.Store.GetInt("currency4"));    // saved with the spending record
        Assert.Equal(5, game.Store.GetInt("maxCurrency4")); // below the record: record stays
    }
}
