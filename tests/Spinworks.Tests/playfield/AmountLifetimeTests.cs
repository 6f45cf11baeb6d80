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
        game.Game.Run(seconds - 0.2);
        Assert.True(amount.activeSelf);
        game.Game.Run(0.3);
        Assert.False(amount.activeSelf);
    }
}
