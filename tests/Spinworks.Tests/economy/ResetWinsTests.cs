using Spinworks.Economy;
using Spinworks.Playfield;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Economy;

/// <summary>What the next-level step resets stays reset, whatever else saves later in the same frame.</summary>
public sealed class ResetWinsTests
{
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    [Fact]
    public void A_payout_an_experience_gain_and_a_merge_after_the_step_do_not_undo_it()
    {
        var game = new DiskGame([.. FieldGame.Slots([1, 1, 1, 3]), (Keys.MaxMergeLevel, 4), (Keys.PlayerLevel, 5), .. Money(2_000_000)]);
        game.Game.Run(0.2);
        game.Game.Engine.Clock.TimeScale = 0f;

        game.Game.Click("NextLevelButton");
        game.Game.Click("NextLevelDialog/Panel/ConfirmButton");
        // What a payout, an experience gain and the end of a merge save when they come later in this frame.
        game.Economy.IncrementCurrency(1_004_301);
        EXPManager.Instance!.IncreaseEXP(13);
        game.Field.AddSpinner(4, true);
        game.Game.Frames(1);

        using var restarted = game.Crash();

        Assert.Equal(1, restarted.Store.GetInt(Keys.CLevel));
        Assert.Equal(0, restarted.Money);
        Assert.Equal(0, restarted.Store.GetInt(Keys.PlayerExp));
        Assert.Equal(1, restarted.Store.GetInt(Keys.PlayerLevel));
        Assert.Equal(0, restarted.Store.GetInt(Keys.MaxMergeLevel));
        Assert.Equal([1], restarted.Levels(0));
    }
}
