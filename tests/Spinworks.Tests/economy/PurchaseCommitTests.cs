/*
 * Clicks purchase buttons or calls the economy's methods, lets a frame run, and then reads what a
 * restart finds after Crash. Money seeds the currency keys, and a frozen start holds the clock, so
 * the price alone changes the balance. The frame between the action and the crash matters: saving
 * has to have happened by its end. The ball limit test needs no crash and looks at the running
 * game.
 */
using Spinworks.Economy;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Economy;

/// <summary>A purchase and its price reach the disk together: a crash right after it keeps both or neither.</summary>
public sealed class PurchaseCommitTests
{
    /// <summary>
    /// FromLong gives six groups of three digits, the highest first, so 10_000_000 is stored as 0,
    /// 0, 0, 10, 0, 0 under Currency(0) to Currency(5).
    /// </summary>
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    [Theory]
    [InlineData("AddSpinnerButton", Keys.AddSpinnerClickCount, new[] { 1, 1, 1, 1 })]
    [InlineData("AddBallButton", Keys.AddBallClickCount, new[] { 1, 1, 1 })]
    [InlineData("MergeButton", Keys.MergeClickCount, new[] { 2 })]
    [InlineData("OfflineIncomeButton", Keys.IncomeClickCount, new[] { 1, 1, 1 })]
    [InlineData("AddWheelButton", Keys.WheelNo, new[] { 1, 1, 1 })]
    public void A_crash_after_a_purchase_keeps_the_item_and_its_price(string button, string counter, int[] wheel0)
    {
        var game = new DiskGame([.. FieldGame.Slots([1, 1, 1]), .. Money(10_000_000)], frozen: true);
        game.Game.Click(button).Frames(1);
        // The price is worked out from the balance, so the test holds for whatever price the table
        // gives.
        long paid = 10_000_000 - game.Money;
        Assert.True(paid > 0);

        using var restarted = game.Crash();

        Assert.Equal(10_000_000 - paid, restarted.Money);
        Assert.Equal(paid, restarted.Spent);
        Assert.Equal(1, restarted.Store.GetInt(counter));
        Assert.Equal(wheel0, restarted.Levels(0));
    }

    [Fact]
    public void Money_given_by_hand_reaches_the_disk_in_its_frame()
    {
        var game = new DiskGame([.. FieldGame.Slots([1]), .. Money(100)], frozen: true);
        game.Game.Frames(30); // the once-a-second save has just passed and is not due again
        game.Economy.IncrementCurrency(10_000); // what the panel's money field and the developer key do
        game.Game.Frames(1);

        using var restarted = game.Crash();

        Assert.Equal(10_100, restarted.Money);
    }

    [Fact]
    public void A_new_wheel_comes_back_with_its_first_spinner()
    {
        var game = new DiskGame([.. FieldGame.Slots([1]), .. Money(10_000)], frozen: true);
        game.Game.Click("AddWheelButton").Frames(1);

        using var restarted = game.Crash();

        Assert.Equal(1, restarted.Store.GetInt(Keys.WheelNo));
        Assert.Equal([1], restarted.Levels(1));
        // The first extra wheel costs 6_000, which leaves 4_000 of the 10_000.
        Assert.Equal(4_000, restarted.Money);
    }

    [Fact]
    public void No_ball_is_sold_or_given_past_the_most_a_start_can_bring_back()
    {
        // Money is plentiful and the counter is already at MaxBalls, so the limit alone can keep
        // the button off. The direct calls below bypass the button and must meet the same limit.
        using var game = new FieldGame([.. Money(2_000_000_000), (Keys.AddBallClickCount, KeyCatalogue.MaxBalls)], frozen: true);
        Assert.False(game.Game.Widget<Spinworks.Platform.Button>("AddBallButton").interactable);
        game.Economy.AddBall();
        game.Economy.AddBallFromRewarded();
        Assert.Equal(KeyCatalogue.MaxBalls, game.Engine.Store.GetInt(Keys.AddBallClickCount));
        Assert.Equal(2_000_000_000, game.Money);
    }

    [Fact]
    public void A_free_spinner_and_a_free_merge_are_saved_with_their_counters()
    {
        var game = new DiskGame([.. FieldGame.Slots([1, 1])], frozen: true);
        // The order matters: the free spinner joins two of level 1 to make the three alike that
        // the merge turns into one of level 2.
        game.Economy.AddSpinnerFromRewarded();
        game.Economy.MergeSpinnerFromRewarded();
        game.Game.Frames(1);

        using var restarted = game.Crash();

        Assert.Equal(1, restarted.Store.GetInt(Keys.AddSpinnerClickCount));
        Assert.Equal(1, restarted.Store.GetInt(Keys.MergeClickCount));
        Assert.Equal([2], restarted.Levels(0));
        Assert.Equal(0, restarted.Money);
    }
}
