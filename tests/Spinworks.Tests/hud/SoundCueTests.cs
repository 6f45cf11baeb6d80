/*
 * Checks that purchases, merges, level-ups, offers and deliveries each queue their sound cue. Most
 * tests go through Heard, which empties the queue, performs one action, runs a frame and returns
 * the cues that came up. The game starts with enough money and spinners for the buttons to work.
 */
using Spinworks.Boosts;
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Tests.Economy;

namespace Spinworks.Tests.Hud;

public sealed class SoundCueTests
{
    /// <summary>
    /// Splits the amount into its currency groups, each paired with the stored key of its index.
    /// </summary>
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    /// <summary>
    /// The leaving time is set to the manual clock's own start, so that no time away has to be paid
    /// out.
    /// </summary>
    private static OfflineGame Game(bool frozen = true) =>
        new(frozen: frozen, ints: [.. Money(1_000_000), (Keys.Slot(0, 1), 1), (Keys.Slot(0, 2), 1), .. OfflineGame.LeftAt(new ManualWallClock().UnixSeconds).Ints]);

    private static SoundCue[] Heard(OfflineGame game, Action act)
    {
        // Drops the cues left over from start-up or an earlier action, which would otherwise count
        // as heard.
        game.Engine.Sounds.Take();
        act();
        game.Game.Frames(1);
        return [.. game.Engine.Sounds.Take().Select(r => r.Cue).Distinct()];
    }

    [Theory]
    [InlineData("AddBallButton", SoundCue.Purchase)]
    [InlineData("MergeButton", SoundCue.Merge)]
    public void A_bought_thing_sounds_with_the_press_of_its_button(string button, SoundCue cue)
    {
        using var game = Game();
        var heard = Heard(game, () => game.Game.Click(button));
        Assert.Contains(SoundCue.Press, heard);
        Assert.Contains(cue, heard);
    }

    [Fact]
    public void A_level_up_and_an_offer_pop_up_sound_when_they_show()
    {
        using var game = Game();
        Assert.Contains(SoundCue.LevelUp, Heard(game, () => EXPManager.Instance!.IncreaseEXP(1000)));
        // One modal at a time: the offer shows, and sounds, once the skill cards are closed.
        SelectiveHandler.Instance!.CloseTheSelective();
        Assert.Contains(SoundCue.Offer, Heard(game, () => UIHandler.Instance!.ShowSpecialOffer()));
    }

    [Fact]
    public void Deliveries_sound_higher_for_stronger_spinners()
    {
        using var game = Game(frozen: false);
        // Gives the spinners time to get going; the cues of this stretch are thrown away, and a
        // delivery must fall in the 5 s after it.
        game.Game.Run(20);
        game.Engine.Sounds.Take();
        game.Game.Run(5);
        Assert.Contains(game.Engine.Sounds.Pending, r => r.Cue == SoundCue.Delivery);
        // Twelve levels double the pitch, from 1 to 2, yet level 99 gives no more than 4.
        Assert.Equal(1f, SpinnerManager.DeliveryPitch(1));
        Assert.Equal(2f, SpinnerManager.DeliveryPitch(13), 4);
        Assert.Equal(4f, SpinnerManager.DeliveryPitch(99), 4);
    }
}
