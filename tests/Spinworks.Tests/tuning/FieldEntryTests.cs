/*
 * Drives the tuning panel's money, ball and switch entries, its free-spinner button and its two
 * resets through clicks and typed text. Each test starts a PanelGame with chosen saved values,
 * opens the panel with one tap, acts, and then checks the live scene, the stored keys or both.
 * UIManager.Instance and WheelManager.Instance are static and follow the running game, so they are
 * read once a game exists and again after a scene reload. Snapshot records the keys that a refused
 * entry must leave alone.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Tests.Platform;

namespace Spinworks.Tests.Tuning;

public sealed class FieldEntryTests
{
    /// <summary>
    /// Read afresh from the running game on each use, so a test must keep the earlier amount in a
    /// local before it clicks.
    /// </summary>
    private static long Money => CurrencyMath.ToLong(UIManager.Instance!.currency);

    private static long StoredMoney(PanelGame game) =>
        CurrencyMath.ToLong([.. Enumerable.Range(0, 6).Select(g => game.Store.GetInt(Keys.Currency(g)))]);

    /// <summary>
    /// Spaces around the digits are accepted, and 2,000,000,000 is the largest amount taken in one
    /// entry; 2,000,000,001 is refused further down.
    /// </summary>
    [Theory]
    [InlineData("1234", 1234)]
    [InlineData(" 77 ", 77)]
    [InlineData("2000000000", 2_000_000_000)]
    public void Money_typed_in_is_added_and_saved(string text, long added)
    {
        using var game = PanelGame.Unlocked();
        game.Click("OpenCanvas2Button");
        long before = Money;
        game.Enter("MoneyInputField", text).Click("AddMoneyButton");
        Assert.Equal(before + added, Money);
        Assert.Equal(Money, StoredMoney(game));
        game.Click("AddMoney10kButton");
        Assert.Equal(before + added + 10_000, Money);
    }

    // Slots of wheel 0 before the press, and the best merged level.
    [Theory]
    [InlineData(new[] { 1 }, 5, 5)]
    [InlineData(new[] { 2, 2 }, 2, 2)]
    [InlineData(new[] { 1 }, 0, 1)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, 4, 0)]
    public void The_panel_gives_a_free_spinner_of_the_best_merged_level(int[] slots, int maxMergeLevel, int given)
    {
        // Level l goes into slot s of wheel 0. With one level 1 spinner and a best of 5 the gift
        // is level 5; a best of 0 still gives level 1; seven filled slots leave no room, which the
        // cases mark with 0.
        using var game = PanelGame.Unlocked(null, [(Keys.GameLevel, 1), (Keys.MaxMergeLevel, maxMergeLevel), .. slots.Select((l, s) => (Keys.Slot(0, s), l))]);
        game.Click("OpenCanvas2Button");
        long before = Money;

        game.Click("GiveHundredButton");

        // Read in list order, so the gift has to come last, and {2, 2} must become {2, 2, 2}
        // without merging.
        var levels = WheelManager.Instance!.rotator[0].spinners.Select(t => t.gameObject.GetComponent<SpinnerData>()!.level);
        Assert.Equal(given == 0 ? slots : [.. slots, given], levels);
        Assert.Equal(given == 0 ? slots.Length : slots.Length + 1, Enumerable.Range(0, 7).Count(s => game.Store.GetInt(Keys.Slot(0, s)) > 0));
        Assert.Equal(before, Money);
    }

    /// <summary>
    /// The entries 2000000001, 201 and 17 are each one past their limit. The twenty-digit number is
    /// too big for a long, yet must get the limit message and not the one for text that is no whole
    /// number.
    /// </summary>
    [Theory]
    [InlineData("MoneyInputField", "AddMoneyButton", "12k", "Not a whole number: money")]
    [InlineData("MoneyInputField", "AddMoneyButton", "-5", "No negative money")]
    [InlineData("MoneyInputField", "AddMoneyButton", "2000000001", "At most 2,000,000,000 money")]
    [InlineData("MoneyInputField", "AddMoneyButton", "99999999999999999999", "At most 2,000,000,000 money")]
    [InlineData("BallInputField", "SetBallCountButton", "", "Not a whole number: balls")]
    [InlineData("BallInputField", "SetBallCountButton", "-1", "No negative balls")]
    [InlineData("BallInputField", "SetBallCountButton", "201", "At most 200 balls")]
    [InlineData("SwitchInputField", "SetSwitchButton", "1.5", "Not a whole number: switches")]
    [InlineData("SwitchInputField", "SetSwitchButton", "-2", "No negative switches")]
    [InlineData("SwitchInputField", "SetSwitchButton", "17", "At most 16 switches")]
    public void A_bad_entry_is_refused_with_a_message_and_changes_nothing(string field, string button, string text, string message)
    {
        // Saved switches and extra balls give a refused entry something to damage; with zeros a
        // stray clearing could go unnoticed.
        using var game = PanelGame.Unlocked(null, (Keys.SwitchCount, 3), (Keys.Switch(1, 2), 1), (Keys.AddBallClickCount, 4));
        game.Click("OpenCanvas2Button");
        long money = Money;
        int balls = WheelManager.Instance!.allBalls.Count;
        // Missing keys are recorded as -1, so even a key newly written as 0 counts as a change.
        var keys = Snapshot(game);
        game.Enter(field, text).Click(button);
        Assert.Equal(message, game.Game.Text("StatusText"));
        Assert.Equal(money, Money);
        Assert.Equal(balls, WheelManager.Instance!.allBalls.Count);
        Assert.Equal(keys, Snapshot(game));
        Assert.Equal(2, SceneManager.ActiveSceneIndex);

        game.Enter("MoneyInputField", "1").Click("AddMoneyButton");
        Assert.Equal("", game.Game.Text("StatusText"));
    }

    [Fact]
    public void More_balls_appear_at_once_and_the_count_holds_over_a_restart()
    {
        using var dir = new TempDirectory();
        using (var first = PanelGame.Unlocked(dir.Path))
        {
            Assert.Equal(5, WheelManager.Instance!.allBalls.Count);
            first.Click("OpenCanvas2Button").Enter("BallInputField", "8").Click("SetBallCountButton");
            Assert.Equal(8, WheelManager.Instance!.allBalls.Count);
            // The two stored counts add to the 5 starting balls: 5 + 8 - 5 = 8.
            Assert.Equal((8, -5), (first.Store.GetInt(Keys.AddBallClickCount), first.Store.GetInt(Keys.AddBallClickCountMaster)));
        }
        // No values are passed in, so the 8 has to come from the data folder.
        using var again = new PanelGame(dir.Path);
        Assert.Equal(8, WheelManager.Instance!.allBalls.Count);
    }

    [Fact]
    public void Fewer_balls_reload_the_scene_with_exactly_that_many()
    {
        using var game = PanelGame.Unlocked(null, (Keys.AddBallClickCount, 6));
        var before = WheelManager.Instance;
        Assert.Equal(11, before!.allBalls.Count);
        game.Click("OpenCanvas2Button").Enter("BallInputField", "3").Click("SetBallCountButton");
        // The reload needs frames to finish; after them Instance must be a new manager, which
        // shows the scene was rebuilt.
        game.Game.Frames(2);
        Assert.NotSame(before, WheelManager.Instance);
        Assert.Equal(3, WheelManager.Instance!.allBalls.Count);
        Assert.Equal(2, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void Fewer_switches_than_saved_clear_all_sixteen_slots_first()
    {
        // Four wheels with four slots each give the sixteen keys; the query is lazy and runs again
        // on each use.
        var slots = from p in Enumerable.Range(0, 4) from q in Enumerable.Range(0, 4) select Keys.Switch(p, q);
        using var game = PanelGame.Unlocked(null, [(Keys.SwitchCount, 16), .. slots.Select(k => (k, 1))]);
        var shown = WheelManager.Instance!.wheels[0].gameObject.GetComponent<SwitchManager>()!.switches;
        Assert.All(shown, s => Assert.True(s.activeSelf));
        game.Click("OpenCanvas2Button").Enter("SwitchInputField", "0").Click("SetSwitchButton");
        // The fallback of -1 tells a stored 0 from a missing key, so clearing must leave zeros
        // here.
        Assert.Equal(0, game.Store.GetInt(Keys.SwitchCount, -1));
        Assert.All(slots, k => Assert.Equal(0, game.Store.GetInt(k, -1)));
        Assert.All(shown, s => Assert.False(s.activeSelf));

        // Then the new count is added through the skill cards' switch, slot by slot from wheel 0.
        game.Enter("SwitchInputField", "3").Click("SetSwitchButton");
        Assert.Equal(3, game.Store.GetInt(Keys.SwitchCount));
        Assert.Equal([1, 1, 1, 0], Enumerable.Range(0, 4).Select(q => game.Store.GetInt(Keys.Switch(0, q))));
    }

    [Fact]
    public void The_money_reset_forgets_the_money_and_starts_again_from_the_splash()
    {
        using var game = PanelGame.Unlocked(null, (Keys.Currency(4), 12), (Keys.MaxCurrency(4), 12), (Keys.WheelNo, 1));
        game.Click("OpenCanvas2Button", "ClearMoneyButton");
        game.Game.Frames(1);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);
        // The keys must be gone, not just zero, while the two checks below show that other saved
        // values survive this reset.
        Assert.All(Enumerable.Range(0, 6), g => Assert.False(game.Store.HasKey(Keys.Currency(g)) || game.Store.HasKey(Keys.MaxCurrency(g))));
        Assert.Equal(1, game.Store.GetInt(Keys.WheelNo));
        Assert.Equal(1, game.Store.GetInt(Keys.IsMaster));
        game.Game.Run(1);
        Assert.Equal(0, Money);
    }

    [Theory]
    [InlineData("ClearMoneyButton")]
    [InlineData("ClearAllButton")]
    public void A_payout_in_the_frame_of_a_reset_does_not_bring_the_money_back(string reset)
    {
        using var game = PanelGame.Unlocked(null, (Keys.Currency(4), 12));
        game.Click("OpenCanvas2Button", reset);
        // Pays out after the reset press but before the next frame is asked for; saving that
        // payout would recreate the deleted keys.
        UIManager.Instance!.IncrementCurrency(500);
        game.Game.Frames(1);
        Assert.All(Enumerable.Range(0, 6), g => Assert.False(game.Store.HasKey(Keys.Currency(g))));
    }

    [Fact]
    public void The_full_reset_forgets_everything_and_locks_the_panel_again()
    {
        using var game = PanelGame.Unlocked(null, (Keys.Currency(4), 12), (Keys.WheelNo, 1));
        game.Click("OpenCanvas2Button", "ClearAllButton");
        game.Game.Frames(1);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);
        Assert.False(game.Store.HasKey(Keys.WheelNo));
        // Without this key one tap is no longer enough, which the last lines confirm once the
        // splash has passed.
        Assert.False(game.Store.HasKey(Keys.IsMaster));
        game.Game.Run(1);
        game.Click("OpenCanvas2Button");
        Assert.False(game.Shown("SpecialMenu"));
    }

    // The keys the three entries may write.
    private static List<(string, int)> Snapshot(PanelGame game) => ((List<string>)
    [
        .. Enumerable.Range(0, 6).Select(g => Keys.Currency(g)),
        Keys.AddBallClickCount, Keys.AddBallClickCountMaster, Keys.SwitchCount,
        .. from p in Enumerable.Range(0, 4) from q in Enumerable.Range(0, 4) select Keys.Switch(p, q),
    ]).ConvertAll(k => (k, game.Store.GetInt(k, -1)));
}
