/*
 * Checks that pop-ups and the skill cards share the screen one at a time, through the engine's
 * ModalQueue. The tests make offers due by setting the HUD's ticks, run past that moment, then
 * close what is open and look at what follows. A modal that comes due behind another must wait and
 * not be lost.
 */
using Spinworks.Boosts;
using Spinworks.Hud;
using Spinworks.Platform;

namespace Spinworks.Tests.Hud;

public sealed class ModalOrderTests
{
    private static readonly string[] PopUps = ["SpecialPopUp", "SpinnerPopUp", "SpeedUpPopUp", "IncomePopUp"];

    /// <summary>
    /// The result follows the order of PopUps and not the order of opening, which matters when
    /// comparing with more than one name.
    /// </summary>
    private static string[] Open(HudGame game) => [.. PopUps.Where(game.Shown)];

    [Fact]
    public void Two_offers_due_in_the_same_second_open_one_after_the_other()
    {
        using var game = new HudGame(laterRun: true);
        // Both ticks run out within the 1.5 s below, so the two offers compete for the same place.
        game.Hud.incomeTick = 1f;
        game.Hud.speedUpTick = 1f;

        game.Run(1.5);
        Assert.Equal(["IncomePopUp"], Open(game));
        Assert.Equal(["SpeedUpPopUp"], ModalQueue.Of(game.Engine).Waiting.Select(m => m.name));

        game.Game.Click("IncomePopUp/Panel/CloseButton");
        game.Run(0.1);
        Assert.Equal(["SpeedUpPopUp"], Open(game));
    }

    [Fact]
    public void An_offer_due_while_the_skill_cards_are_open_waits_until_they_close()
    {
        using var game = new HudGame(laterRun: true);
        // The flag is set by hand before the call, as this test summons the cards without a real
        // level-up.
        UIHandler.isSelectiveActive = true;
        SelectiveHandler.Instance!.SummonSelective();
        game.Hud.speedUpTick = 1f;

        game.Run(1.5);
        Assert.True(game.Shown("SelectiveScreen"));
        Assert.Empty(Open(game));

        game.Game.Click("SelectiveScreen/CloseButton");
        game.Run(0.1);
        Assert.False(game.Shown("SelectiveScreen"));
        Assert.Equal(["SpeedUpPopUp"], Open(game));
    }

    [Fact]
    public void Two_level_ups_behind_an_open_offer_each_deal_their_own_set_once_it_closes()
    {
        using var game = new HudGame(laterRun: true);
        game.Hud.speedUpTick = 0.5f;
        game.Run(1);
        Assert.Equal(["SpeedUpPopUp"], Open(game));
        var cards = SelectiveHandler.Instance!;

        for (int i = 0; i < 2; i++)
        {
            UIHandler.isSelectiveActive = true;
            cards.SummonSelective();
        }
        Assert.False(game.Shown("SelectiveScreen"));
        // The first set already has its place in the queue behind the offer, so only the second is
        // counted as waiting.
        Assert.Equal(1, cards.waitingDeals);

        game.Game.Click("SpeedUpPopUp/Panel/CloseButton");
        game.Run(0.1);
        Assert.True(game.Shown("SelectiveScreen"));
        // Closing the first set must deal the second, which brings the count from 1 to 0 with the
        // screen open again.
        game.Game.Click("SelectiveScreen/CloseButton");
        game.Run(0.1);
        Assert.True(game.Shown("SelectiveScreen"));
        Assert.Equal(0, cards.waitingDeals);
    }
}
