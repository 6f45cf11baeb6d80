/*
 * Checks that a shown amount hides itself after its own set time, and that showing it again
 * restarts that time in full, by switching the object off and on or by a second switch hit.
 */
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class AmountLifetimeTests
{
    [Fact]
    public void An_amount_shows_for_a_moment_and_a_new_one_gets_the_whole_time()
    {
        using var game = new FieldGame(FieldGame.Slots([1]));
        var amount = game.Field.allBalls[0].transform.GetChild(1).gameObject;
        float seconds = amount.GetComponent<AmountLifetime>()!.seconds;

        amount.SetActive(true);
        game.Game.Run(seconds - 0.5);
        amount.SetActive(false);
        amount.SetActive(true);
        // Counted from the first showing, the amount's time is long over here if seconds exceeds
        // 0.7; only a fresh count keeps it up.
        game.Game.Run(seconds - 0.2);
        Assert.True(amount.activeSelf);
        game.Game.Run(0.3);
        Assert.False(amount.activeSelf);
    }

    [Fact]
    public void A_switch_hit_again_while_its_amount_shows_gives_the_amount_the_whole_time()
    {
        using var game = new FieldGame([.. FieldGame.Slots([1]), (Keys.Switch(0, 2), 1)]);
        var spinner = game.Spinner(0);
        // Only the hits made here: the spinner's own volume would meet the switch as the wheel turns.
        spinner.GetComponent<TriggerVolume>()!.enabled = false;
        var hit = game.Volume("SpinnerHolder/Switch2");
        var amount = hit.transform.GetChild(1).gameObject;
        float seconds = amount.GetComponent<AmountLifetime>()!.seconds;

        spinner.OnTriggerEnter(hit);
        game.Game.Run(seconds - 0.5);
        Assert.True(amount.activeSelf);
        // The amount is still active, so this hit must restart the time without the object having
        // been switched off in between.
        spinner.OnTriggerEnter(hit);
        game.Game.Run(seconds - 0.2);
        Assert.True(amount.activeSelf);
        game.Game.Run(0.3);
        Assert.False(amount.activeSelf);
    }
}
