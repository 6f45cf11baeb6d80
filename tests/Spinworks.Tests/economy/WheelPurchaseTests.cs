/*
 * Buys wheels with stored money and checks the charge, the wheel's first spinner, the saved
 * counters and the report. The number of wheels already bought selects the price and is also the
 * index of the last wheel in use, since wheel 0 comes with the game. Two further tests call the
 * purchase directly where it must be refused, so the method's own checks are tested and not the
 * button.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Economy;

public sealed class WheelPurchaseTests
{
    private static (string, int)[] Money(long amount) => [.. CurrencyMath.FromLong(amount).Select((g, i) => (Keys.Currency(i), g))];

    [Theory]
    [InlineData(0, 6_000, "130.0K")]
    [InlineData(1, 130_000, "30.0M")]
    [InlineData(2, 30_000_000, "1.0B")]
    public void A_wheel_is_charged_switched_on_and_given_its_first_spinner(int wheelNo, long price, string nextLabel)
    {
        // Wheels 0 to wheelNo get one level 1 spinner each, so the next wheel has index wheelNo +
        // 1. The 40_000_000 covers even the dearest price tested, 30_000_000.
        using var game = new FieldGame([.. FieldGame.Slots([.. Enumerable.Repeat<int[]>([1], wheelNo + 1)]), .. Money(40_000_000), (Keys.GameLevelState, 1)], frozen: true);
        int bought = wheelNo + 1;
        // The wheel must be off beforehand, or the later check would not prove that the purchase
        // switched it on.
        Assert.False(game.Field.wheels[bought].gameObject.activeSelf);

        game.Game.Click("AddWheelButton");

        Assert.Equal(40_000_000 - price, game.Money);
        Assert.Equal(bought, game.Engine.Store.GetInt(Keys.WheelNo));
        Assert.Equal(2, game.Engine.Store.GetInt(Keys.GameLevelState));
        Assert.True(game.Field.wheels[bought].gameObject.activeInHierarchy);
        Assert.Single(game.Field.rotator[bought].spinners);
        Assert.Equal(1, game.Field.rotator[bought].spinners[0].gameObject.GetComponent<Spinworks.Playfield.SpinnerData>()!.level);
        Assert.Equal(nextLabel, game.Game.Text("AddWheelButton/Price"));
        var added = Assert.Single(game.Game.RecordsOf("publisher"), r => r.Name == AnalyticsNames.AddWheel);
        Assert.Equal(bought, added.Params![AnalyticsNames.WheelIndex]);

        // The new wheel's first spinner is saved by the purchase itself, though "wheelNo" rises after it.
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.Slot(bought, 0)));
    }

    [Fact]
    public void With_three_wheels_bought_the_wheel_purchase_does_nothing()
    {
        // The money would cover any price tested above, so the limit of three is what stops the
        // purchase.
        using var game = new FieldGame([(Keys.WheelNo, 3), .. Money(2_000_000_000)], frozen: true);
        game.Economy.AddWheel();
        Assert.Equal(2_000_000_000, game.Money);
        Assert.Equal(3, game.Engine.Store.GetInt(Keys.WheelNo));
        Assert.DoesNotContain(game.Game.Records, r => r.Kind == "Transaction");
    }

    [Fact]
    public void A_wheel_the_money_does_not_cover_is_not_bought()
    {
        // One less than the first wheel price of 6_000.
        using var game = new FieldGame([.. Money(5_999)], frozen: true);
        game.Economy.AddWheel();
        Assert.Equal(5_999, game.Money);
        Assert.Equal(0, game.Engine.Store.GetInt(Keys.WheelNo));
    }
}
