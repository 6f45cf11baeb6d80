/*
 * Checks what a spinner's level does to its materials and speed, and when the special spinner
 * departs from that rule. The tests save levels in slots or set the best merge level, build a
 * field from them, and read SpinnerData straight from the spinners. The special spinner is
 * appended to wheel 0's list, so the tests reach it as the last entry there.
 */
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class SpinnerLevelTests
{
    /// <summary>
    /// The speed ratio is 1 + level / 4, so level 10 gives 3.5. The look is level - 1, capped at
    /// 14, so level 20 still wears look 14 but turns at 6.0.
    /// </summary>
    [Theory]
    [InlineData(1, 1.25f, 0)]
    [InlineData(2, 1.5f, 1)]
    [InlineData(4, 2.0f, 3)]
    [InlineData(10, 3.5f, 9)]
    [InlineData(15, 4.75f, 14)]
    // Past the last look the spinner wears the last one; its level and speed stay exact.
    [InlineData(20, 6.0f, 14)]
    public void A_level_sets_the_look_and_the_speed(int level, float speedRatio, int look)
    {
        using var game = new FieldGame(FieldGame.Slots([level]));
        var data = game.Data(0);
        Assert.Equal(level, data.level);
        Assert.Equal(speedRatio, data.speedRatio);
        Assert.Equal([data.materialOneArray[look], data.materialTwoArray[look], data.baseMat], data.spinnerMesh.materials);
    }

    [Fact]
    public void Level_colours_are_all_different()
    {
        // Players tell levels apart by colour, so a repeated colour in the first material array
        // would make two levels look alike.
        using var game = new FieldGame(FieldGame.Slots([1]));
        var colours = game.Data(0).materialOneArray.Select(m => m.color).ToList();
        Assert.True(colours.Count >= 15);
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    [Fact]
    public void The_special_spinner_keeps_its_look_and_speed_for_a_set_level_but_not_for_a_raised_one()
    {
        // The special spinner takes its level from the saved best merge level, here 3.
        using var game = new FieldGame([.. FieldGame.Slots([1]), (Keys.MaxMergeLevel, 3)]);
        game.Field.AddSpecialSpinner();
        var special = game.Field.rotator[0].spinners[^1].gameObject.GetComponent<SpinnerData>()!;
        var ownLook = special.spinnerMesh.materials;
        float ownSpeed = special.speedRatio;

        Assert.Equal(3, special.level);
        Assert.Same(ownLook, special.spinnerMesh.materials);
        special.SetLevel(5);
        Assert.Same(ownLook, special.spinnerMesh.materials);
        Assert.Equal(ownSpeed, special.speedRatio);

        // Raising level 5 gives 6, and from here the ordinary rule holds: look index 5 and speed 1
        // + 6 / 4 = 2.5.
        special.IncreaseLevel();
        Assert.Equal(special.materialOneArray[5], special.spinnerMesh.materials[0]);
        Assert.Equal(2.5f, special.speedRatio);
    }

    [Fact]
    public void A_spinner_comes_back_from_the_pool_at_level_one_and_max_level_keeps_the_best()
    {
        using var game = new FieldGame(FieldGame.Slots([6]));
        var data = game.Data(0);
        Assert.Equal(6, data.MaxLevel());
        data.SetLevel(2);
        Assert.Equal(6, data.MaxLevel());

        // Removal hands the spinner to the pool and the next add takes the same object out, so its
        // old level 2 must be reset.
        game.Field.rotator[0].RemoveASpinner(0);
        game.Field.AddSpinner();
        Assert.Same(data, game.Data(0));
        Assert.Equal(1, data.GetLevel());
        Assert.Equal(1.25f, data.GetSpeedRatio());
    }

    [Theory]
    [InlineData(4, "sadBall")]
    [InlineData(5, "happyBall")]
    public void The_special_spinner_dresses_its_ball_by_level(int level, string look)
    {
        using var game = new FieldGame([.. FieldGame.Slots([1]), (Keys.MaxMergeLevel, level)]);
        game.Field.AddSpecialSpinner();
        game.Game.Frames(1);
        var special = game.Field.rotator[0].spinners[^1].gameObject;
        var ball = game.Load(special.GetComponent<SpinnerManager>()!);
        game.Game.Frames(1);

        var changer = special.GetComponent<SpinnerMatChanger>()!;
        var expected = look == "happyBall" ? changer.happyBall : changer.sadBall;
        Assert.Equal(expected, ball.GetComponent<MeshRenderer>()!.materials);
        // The log line must appear exactly once, even though several frames run at that level; 5
        // itself counts as the upper case.
        Assert.Single(game.Game.LogLines, l => l == (level >= 5 ? "Bigger Than 5" : "Lower Than 5"));
    }
}
