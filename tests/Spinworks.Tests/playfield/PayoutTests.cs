/*
 * Checks what a spinner earns when it delivers a ball, and that the ball finds its way back to the
 * queue. Time is frozen after setup, and each contact is made by calling OnTriggerEnter with a
 * getter's or giver's volume, so only the tested contact can change the money. Load gives the
 * spinner its ball first, through the giver on wheel 0 or the getter below on higher wheels. Time
 * runs again only where the trip home matters.
 */
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class PayoutTests
{
    public enum Ball { Plain, Green, Purple }

    // Where a delivery of each wheel happens: wheel 0 at its getter, wheels 1 and 2 at the getter above them
    // (whose wheel is bought) or at their own giver.
    public static TheoryData<string, int, int, Ball, float, float, int, long, int> Deliveries => new()
    {
        { "level 1 on wheel 0", 1, 0, Ball.Plain, 0f, 1f, 0, 10, 1 },
        { "level 1 on wheel 1", 1, 1, Ball.Plain, 0f, 1f, 0, 30, 1 },
        { "level 1 on wheel 2", 1, 2, Ball.Plain, 0f, 1f, 0, 90, 1 },
        { "green ball", 1, 0, Ball.Green, 0f, 1f, 0, 12, 1 },
        { "purple ball: same money, double experience", 1, 0, Ball.Purple, 0f, 1f, 0, 10, 2 },
        { "level 2 on wheel 1", 2, 1, Ball.Plain, 0f, 1f, 0, 129, 1 },
        { "level 4 on wheel 0", 4, 0, Ball.Plain, 0f, 1f, 0, 543, 1 },
        { "income boost", 1, 0, Ball.Plain, 0f, 2f, 0, 20, 1 },
        { "second level", 1, 0, Ball.Plain, 0f, 1f, 1, 12, 1 },
        { "boost 0.3 on wheel 1: the factor is just under 3.3", 1, 1, Ball.Plain, 0.3f, 1f, 0, 32, 1 },
        { "green ball on wheel 2 during the income boost on the second level", 3, 2, Ball.Green, 0f, 2f, 1, 4_017, 1 },
    };

    /// <summary>
    /// Pay is the level value times 1, 3 or 9 for wheels 0, 1 and 2, then the other factors, with
    /// the fraction dropped. The last case gives 155·9·1.2·2·1.2 = 4017.6, paid as 4,017. A
    /// selective boost adds to the wheel's factor: 3+0.3 falls just under 3.3 in floating point, so
    /// 10 pays 32 rather than 33.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deliveries))]
    public void A_delivery_pays_the_level_value_scaled_by_wheel_ball_boosts_and_level(
        string _, int level, int wheel, Ball colour, float boost, float incomeBoost, int cLevel, long pay, int experience)
    {
        // Four wheels are bought so that each tested wheel delivers at a getter; the later slot
        // entry replaces level 1 with the level under test.
        using var game = new FieldGame(
            [.. FieldGame.Slots([1], [1], [1], [1]), (Keys.Slot(wheel, 0), level), (Keys.CLevel, cLevel)],
            [(Keys.Selective(wheel), boost)]).Freeze();
        var spinner = game.Spinner(wheel);
        var ball = game.Load(spinner).GetComponent<BallData>()!;
        if (colour == Ball.Green) ball.MakeGreen();
        if (colour == Ball.Purple) ball.MakePurple();
        long money = game.Money;
        int xp = EXPManager.Instance!.currentXP;

        // The multiplier is static and could carry over between cases, so each case sets it, even
        // to 1.
        UIHandler.adIncomeMulti = incomeBoost;
        spinner.OnTriggerEnter(game.Volume(FieldGame.GetterPath(wheel)));

        Assert.Equal(pay, game.Money - money);
        Assert.Equal(experience, EXPManager.Instance.currentXP - xp);
        Assert.False(spinner.GotBall());
        // The ball's second child is the label that shows the amount paid.
        var amount = ball.transform.GetChild(1);
        Assert.True(amount.gameObject.activeSelf);
        Assert.Equal(UIManager.ParseACurrency(CurrencyMath.FromLong(pay)) + "<color=#68FF00>$</color>", amount.gameObject.GetComponent<Spinworks.Platform.Label3D>()!.text);
        // No frame has run since the contact, so the money must be saved during the delivery
        // itself.
        Assert.Equal(game.Money, game.StoredMoney);
    }

    [Theory]
    [InlineData(1, 1, 30)]
    [InlineData(2, 2, 387)]
    public void Wheels_one_and_two_pay_at_their_own_giver_while_the_next_wheel_is_not_bought(int wheel, int level, long pay)
    {
        // The tested wheel is the last one bought, which makes its own giver the place of
        // delivery.
        int[][] wheels = wheel == 1 ? [[1], [level]] : [[1], [1], [level]];
        using var game = new FieldGame(FieldGame.Slots(wheels)).Freeze();
        var spinner = game.Spinner(wheel);
        var ball = game.Load(spinner);
        long money = game.Money;
        spinner.OnTriggerEnter(game.Volume(FieldGame.GiverPath(wheel)));

        Assert.Equal(pay, game.Money - money);
        // The ball is counted in the pipes straight after the payment and joins the queue only
        // when its trip ends, within 1.1 s.
        Assert.Equal(1, game.Holder.BallsInPipes);
        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(1.1);
        Assert.Contains(ball.transform, game.Holder.balls);
    }

    [Fact]
    public void Contacts_that_match_no_rule_change_nothing()
    {
        using var game = new FieldGame(FieldGame.Slots([1, 1], [1])).Freeze();
        var carrying = game.Spinner(0, 0);
        var ball = game.Load(carrying);
        var empty = game.Spinner(1, 0);
        // This spinner would take a ball at the giver if the queue had one, so the queue is
        // emptied only after the first spinner has been loaded.
        var waiting = game.Spinner(0, 1);
        long money = game.Money;

        // A carrying wheel-0 spinner at the giver; an empty wheel-1 spinner at an empty getter.
        carrying.OnTriggerEnter(game.Volume(FieldGame.GiverPath(0)));
        empty.OnTriggerEnter(game.Volume(FieldGame.GetterPath(0)));
        // An empty queue leaves an empty spinner empty.
        game.Holder.balls.Clear();
        waiting.OnTriggerEnter(game.Volume(FieldGame.GiverPath(0)));

        Assert.Same(ball.transform, carrying.ball);
        Assert.False(empty.GotBall());
        Assert.False(waiting.GotBall());
        Assert.Equal(money, game.Money);
    }

    [Fact]
    public void A_ball_sent_home_reaches_the_queue_though_its_spinner_is_gone_before_the_trip_ends()
    {
        using var game = new FieldGame(FieldGame.Slots([1], [1])).Freeze();
        var spinner = game.Spinner(1);
        var ball = game.Load(spinner);
        spinner.OnTriggerEnter(game.Volume(FieldGame.GiverPath(1)));
        // Removed while time is still frozen, so the ball's whole trip runs after its spinner has
        // become inactive and cannot rely on it.
        game.Field.rotator[1].RemoveASpinner(0);
        Assert.False(spinner.isActiveAndEnabled);

        game.Engine.Clock.TimeScale = 1f;
        game.Game.Run(1.1);

        Assert.Contains(ball.transform, game.Holder.balls);
        Assert.True(FieldCounts.Take(game.Engine).AllAccounted);
    }
}
