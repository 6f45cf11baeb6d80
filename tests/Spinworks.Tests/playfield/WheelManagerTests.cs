/*
 * Exercises the wheel manager's whole range: first run, restoring saved slots, placing new
 * spinners, the special spinner's stay, the income labels and the camera. Saved keys are written
 * before the field is built, because the manager reads them while starting. The tests then act
 * through the manager and compare its live lists with the store. A wheel has seven saved slots,
 * and a stored level of 0 means an empty one.
 */
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Playfield;
using Spinworks.Scenes;

namespace Spinworks.Tests.Playfield;

public sealed class WheelManagerTests
{
    /// <summary>
    /// Has four entries, one per rotator, and shows 0 for wheels not yet bought.
    /// </summary>
    private static int[] Counts(FieldGame game) => [.. game.Field.rotator.Select(r => r.spinners.Count)];

    /// <summary>
    /// Reads the store and not the live spinners, so it shows what a restart would bring back.
    /// </summary>
    private static int[] SavedSlots(FieldGame game, int wheel) => [.. Enumerable.Range(0, 7).Select(s => game.Engine.Store.GetInt(Keys.Slot(wheel, s)))];

    [Fact]
    public void A_first_run_makes_five_balls_and_one_level_one_spinner_on_wheel_zero()
    {
        using var game = new GameFixture(new GameOptions { Seed = 1 }).Run(0.1);
        var field = WheelManager.Instance!;
        Assert.Equal(5, field.allBalls.Count);
        // A ball may already have moved from the queue to the spinner within the first 0.1
        // seconds, so both places are added up.
        Assert.Equal(5, field.ballHolders[0].balls.Count + field.rotator[0].spinners.Count(s => s.gameObject.GetComponent<SpinnerManager>()!.GotBall()));
        Assert.Equal([1, 0, 0, 0], field.rotator.Select(r => r.spinners.Count));
        Assert.Equal(1, game.Store.GetInt(Keys.GameLevelState));
        Assert.Equal(1, game.Store.GetInt(Keys.Slot(0, 0)));
        Assert.Equal(1, field.rotator[0].spinners[0].gameObject.GetComponent<SpinnerData>()!.level);
    }

    [Fact]
    public void An_empty_wheel_zero_after_the_next_level_gets_its_spinner_from_the_wheel_manager()
    {
        // The flag says that no spinner was made yet and no slot is saved, so the manager must
        // make the spinner itself and then set the flag to 1.
        using var game = new FieldGame([(Keys.IsAnySpinnerInitialized, 0)]);
        Assert.Equal([1, 0, 0, 0], Counts(game));
        Assert.Equal(1, game.Engine.Store.GetInt(Keys.IsAnySpinnerInitialized));
    }

    // Active wheel, spinners per wheel before, expected after.
    public static TheoryData<string, int, int[][], int[]> Placements => new()
    {
        { "on the active wheel", 1, [[1], [1]], [1, 2, 0, 0] },
        { "active wheel full: the lowest wheel with room", 1, [[1], [1, 1, 1, 1, 1, 1, 1], [1]], [2, 7, 1, 0] },
        { "an active wheel not bought counts as full", 3, [[1, 1, 1, 1, 1, 1, 1], [1]], [7, 2, 0, 0] },
        { "every wheel full: nothing", 0, [[1, 1, 1, 1, 1, 1, 1], [1, 1, 1, 1, 1, 1, 1]], [7, 7, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_new_spinner_goes_to_the_active_wheel_or_the_first_with_room(string _, int active, int[][] wheels, int[] after)
    {
        using var game = new FieldGame(FieldGame.Slots(wheels));
        // The active wheel is static state that AddSpinner reads, so it has to be set before the
        // call. With wheel 3 active but not bought and wheel 0 full, the spinner lands on wheel 1,
        // giving 7 and 2.
        UIHandler.activeWheelNo = active;
        game.Field.AddSpinner();
        Assert.Equal(after, Counts(game));
        // The purchase check must agree with the room left on the bought wheels; the empty lists
        // of unbought wheels would wrongly count as room, so they are cut off.
        Assert.Equal(game.Field.canSpinnerPurchased(), after.Take(wheels.Length).Any(c => c < 7));
        for (int w = 0; w < wheels.Length; w++) Assert.Equal(after[w], SavedSlots(game, w).Count(l => l > 0));
    }

    [Fact]
    public void Saved_slots_come_back_twenty_degrees_apart_with_their_levels()
    {
        // WheelNo is the index of the last bought wheel, so 1 opens wheels 0 and 1. The field is
        // frozen to keep the starting angles, which are slot × 20 degrees: 0, 20 and 40.
        using var game = new FieldGame([(Keys.WheelNo, 1), (Keys.Slot(0, 0), 1), (Keys.Slot(1, 0), 3), (Keys.Slot(1, 1), 1), (Keys.Slot(1, 2), 2)], frozen: true);
        var wheel = game.Field.rotator[1].spinners;
        Assert.Equal([3, 1, 2], wheel.Select(s => s.gameObject.GetComponent<SpinnerData>()!.level));
        Assert.All(wheel, s => Assert.Same(game.Field.wheels[1].GetChild(0), s.parent));
        Assert.Equal([0f, 20f, 40f], wheel.Select(s => MathF.Round(s.localEulerAngles.Y, 3)));
        Assert.All(wheel, s => Assert.Equal(270f, s.localEulerAngles.Z, 3));
    }

    [Fact]
    public void A_level_given_through_add_spinner_with_level_is_saved_in_its_slot()
    {
        using var game = new FieldGame(FieldGame.Slots([2, 3]));
        // Slots 0 and 1 are taken, so level 6 goes to slot 2 and the four after it stay 0.
        game.Field.AddSpinner(6, true);
        Assert.Equal([2, 3, 6, 0, 0, 0, 0], SavedSlots(game, 0));
        Assert.Equal("wheel1slot3", Keys.Slot(1, 3));
    }

    [Fact]
    public void The_special_spinner_is_never_saved_and_no_eighth_slot_is_written()
    {
        // Wheel 0 is already full; the special spinner still joins as the eighth in the live list,
        // past the limit for bought ones.
        using var game = new FieldGame([.. FieldGame.Slots([1, 1, 1, 1, 1, 1, 1]), (Keys.MaxMergeLevel, 4)]);
        game.Field.AddSpecialSpinner();
        Assert.Equal(8, game.Field.rotator[0].spinners.Count);
        game.Field.SaveSlots();
        Assert.Equal([1, 1, 1, 1, 1, 1, 1], SavedSlots(game, 0));
        // SavedSlots reads only slots 0 to 6, so an eighth key has to be looked for by name.
        Assert.False(game.Engine.Store.HasKey("wheel0slot7"));
    }

    [Fact]
    public void Each_special_spinner_stays_its_own_twenty_five_seconds()
    {
        // The first spinner arrives at 0 s and the second at 10 s. At 25.1 s only the first has
        // left; at 35.1 s the second has too. A single shared timer would remove the wrong one or
        // move its end.
        using var game = new FieldGame(FieldGame.Slots([1]));
        game.Field.AddSpecialSpinner();
        var first = game.Field.specialSpinner!;
        game.Game.Run(10);
        game.Field.AddSpecialSpinner();
        var second = game.Field.specialSpinner!;
        Assert.NotSame(first, second);

        game.Game.Run(15.1);
        Assert.DoesNotContain(first.transform, game.Field.rotator[0].spinners);
        Assert.Contains(second.transform, game.Field.rotator[0].spinners);
        Assert.False(first.activeSelf);
        game.Game.Run(10);
        Assert.DoesNotContain(second.transform, game.Field.rotator[0].spinners);
        // The field still refers to the last special spinner after it has left the wheel, so a
        // non-null value doesn't mean that one is present.
        Assert.Same(second, game.Field.specialSpinner);
    }

    [Fact]
    public void A_special_spinner_placed_before_any_merge_earns_like_level_one()
    {
        // With no best merge level saved, the special spinner gets level 0. Its delivery on wheel
        // 0 must still pay 10 and not nothing.
        using var game = new FieldGame(FieldGame.Slots([1])).Freeze();
        game.Field.AddSpecialSpinner();
        var special = game.Field.rotator[0].spinners[^1].gameObject.GetComponent<SpinnerManager>()!;
        Assert.Equal(0, special.gameObject.GetComponent<SpinnerData>()!.level);
        game.Load(special);
        long money = game.Money;
        special.OnTriggerEnter(game.Volume(FieldGame.GetterPath(0)));
        Assert.Equal(10, game.Money - money);
    }

    [Fact]
    public void The_special_spinner_leaving_with_a_ball_puts_a_new_ball_in_the_queue()
    {
        using var game = new FieldGame(FieldGame.Slots([1]));
        game.Field.AddSpecialSpinner();
        var special = game.Field.specialSpinner!.GetComponent<SpinnerManager>()!;
        game.Load(special);
        // Time stops only after loading, so that no ball moves between the count and the removal.
        game.Engine.Clock.TimeScale = 0f;
        int balls = game.Field.allBalls.Count;
        game.Field.RemoveSpecialSpinner();
        Assert.False(special.GotBall());
        // The total stays the same although the spinner gave up its ball, and the field count
        // confirms that no ball is left without a place.
        Assert.Equal(balls, game.Field.allBalls.Count);
        Assert.True(FieldCounts.Take(game.Engine).AllAccounted);
    }

    /// <summary>
    /// The boost is added to the wheel's factor, not multiplied: 3 + 0.3 shows x3.3, and 6 + 0.2
    /// shows x6.2. Wheel 0 has no boost here.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "x1.0", "x3.0", "x6.0")]
    [InlineData(0.3f, 0f, "x1.0", "x3.3", "x6.0")]
    [InlineData(0.1f, 0.2f, "x1.0", "x3.1", "x6.2")]
    public void Each_wheel_shows_its_income_factor_with_its_skill_boost(float boost1, float boost2, string w0, string w1, string w2)
    {
        using var game = new FieldGame([(Keys.WheelNo, 2)], [(Keys.Selective(1), boost1), (Keys.Selective(2), boost2)]);
        Assert.Equal([w0, w1, w2], game.Field.multiTexts.Take(3).Select(t => t.text));
    }

    [Fact]
    public void The_camera_glides_to_the_pose_for_the_number_of_wheels()
    {
        using var game = new FieldGame(FieldGame.Slots([1]));
        var camera = Camera.main!.transform;
        var pose = game.Field.camTransforms[2];
        // The wheel count is changed in the store alone; the manager has to notice it on the next
        // frame and start the camera's move.
        game.Engine.Store.SetInt(Keys.WheelNo, 2);
        game.Game.Frames(1);
        Assert.Equal(2, game.Field.wheelNo);
        game.Game.Run(3);
        Assert.True(System.Numerics.Vector3.Distance(pose.position, camera.position) < 0.01f);
        // For unit quaternions a dot product near 1 means nearly the same rotation, which avoids
        // comparing Euler angles.
        Assert.True(System.Numerics.Quaternion.Dot(pose.rotation, camera.rotation) > 0.99999f);
    }
}
