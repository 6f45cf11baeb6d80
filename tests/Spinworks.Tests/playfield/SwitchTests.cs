/*
 * Covers the switches beside a wheel: what a passing spinner earns from one, and which of them are
 * visible. The payment test calls the trigger handler itself on a frozen field, so no turning
 * spinner can add other income. The visibility test works from the saved grants alone.
 */
using Spinworks.Economy;
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class SwitchTests
{
    [Theory]
    [InlineData(1, false, 1, "1")]
    [InlineData(2, false, 4, "4")]
    [InlineData(1, true, 1, "1")]
    [InlineData(2, true, 4, "4")]
    [InlineData(6, false, 738, "738")]
    public void A_switch_pays_a_tenth_of_the_level_value_and_no_experience(int level, bool carrying, long pay, string shown)
    {
        using var game = new FieldGame([.. FieldGame.Slots([level]), (Keys.Switch(0, 2), 1)]).Freeze();
        var spinner = game.Spinner(0);
        if (carrying) game.Load(spinner);
        // Money is read after the ball is loaded, so the difference holds the switch's payment
        // only. At level 2 that is 4, with or without a ball.
        long money = game.Money;
        int xp = EXPManager.Instance!.currentXP;
        var switchObject = game.Engine.Find("SpinnerHolder/Switch2")!;

        spinner.OnTriggerEnter(switchObject.GetComponent<TriggerVolume>()!);

        Assert.Equal(pay, game.Money - money);
        Assert.Equal(game.Money, game.StoredMoney);
        Assert.Equal(xp, EXPManager.Instance.currentXP);
        // A switch leaves the ball where it is; a carrying spinner goes on carrying it.
        Assert.Equal(carrying, spinner.GotBall());
        Assert.Equal("Hit", switchObject.GetComponent<Animator>()!.LastTrigger);
        Assert.Equal(shown + "<color=#68FF00>$</color>", switchObject.transform.GetChild(1).gameObject.GetComponent<Label3D>()!.text);
    }

    [Fact]
    public void Only_the_granted_switches_are_shown_and_they_appear_when_their_wheel_is_enabled()
    {
        using var game = new FieldGame([.. FieldGame.Slots([1]), (Keys.Switch(0, 1), 1), (Keys.Switch(1, 3), 1)]);
        // Hidden switches are inactive, so the search has to include inactive objects or it would
        // find nothing to ask.
        bool Shown(string path) => game.Engine.Find(path, includeInactive: true)!.activeSelf;

        Assert.Equal([false, true, false, false], [.. Enumerable.Range(0, 4).Select(k => Shown($"SpinnerHolder/Switch{k}"))]);
        // The grant for wheel 1 was saved from the start, but its switches are set up only as the
        // wheel becomes active.
        game.Field.wheels[1].gameObject.SetActive(true);
        Assert.Equal([false, false, false, true], [.. Enumerable.Range(0, 4).Select(k => Shown($"SpinnerHolder2/Switch{k}"))]);
    }
}
