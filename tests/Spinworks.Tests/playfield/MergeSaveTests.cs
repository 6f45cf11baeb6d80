using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Tests.Playfield;

/// <summary>A paid merge is saved when it is paid for, its place is held while it runs, and the special spinner is never saved.</summary>
public sealed class MergeSaveTests
{
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    private static int[] SavedSlots(ISettingsStore store, int wheel) => [.. Enumerable.Range(0, 7).Select(s => store.GetInt(Keys.Slot(wheel, s)))];

    [Fact]
    public void A_crash_while_the_merge_turns_keeps_the_merged_spinner_and_the_price()
    {
        var game = new DiskGame([.. FieldGame.Slots([1, 1, 1, 2]), (Keys.MaxMergeLevel, 1), .. Money(1_000_000)], frozen: true);
        game.Game.Click("MergeButton").Frames(1);
        long money = game.Money;
        Assert.Equal([2], game.Levels(0));   // the three are off the wheel, turning

        using var restarted = game.Crash();

        Assert.Equal([2, 2], restarted.Levels(0));
        Assert.Equal(1, restarted.Store.GetInt(Keys.MergeClickCount));
        Assert.Equal(2, restarted.Store.GetInt(Keys.MaxMergeLevel));
        Assert.Equal(money, restarted.Money);
    }

    [Fact]
    public void Spinners_bought_during_a_merge_leave_its_place_free_and_the_wheel_holds_seven()
    {
        var game = new DiskGame([.. FieldGame.Slots([1, 1, 1, 2, 2, 3, 3]), .. Money(1_000_000)], frozen: true);
        game.Game.Click("MergeButton").Frames(1);
        for (int i = 0; i < 3; i++) game.Game.Click("AddSpinnerButton").Frames(1);

        // Four stand, one place is held for the merge: two could be bought, the third was refused and not charged.
        Assert.Equal(2, game.Store.GetInt(Keys.AddSpinnerClickCount));
        Assert.False(game.Game.Widget<Button>("AddSpinnerButton").interactable);
        Assert.Equal([2, 2, 3, 3, 1, 1, 2], SavedSlots(game.Store, 0));

        game.Game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(1);
        Assert.Equal(7, game.Field.rotator[0].spinners.Count);
        Assert.False(game.Store.HasKey("wheel0slot7"));

        using var restarted = game.Crash();
        Assert.Equal([2, 2, 3, 3, 1, 1, 2], restarted.Levels(0));
    }

    [Fact]
    public void The_special_spinner_on_wheel_0_does_not_come_back_after_a_restart()
    {
        var game = new DiskGame([.. FieldGame.Slots([1, 1]), (Keys.MaxMergeLevel, 4), .. Money(1_000_000)], frozen: true);
        game.Field.AddSpecialSpinner();
        game.Game.Click("AddSpinnerButton").Frames(1);
        Assert.Equal([1, 1, 4, 1], game.Levels(0));

        using var restarted = game.Crash();

        Assert.Equal([1, 1, 1], restarted.Levels(0));
    }
}
