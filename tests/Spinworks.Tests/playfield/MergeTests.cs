/*
 * Covers merging three spinners of one level into one of the next: which trio is chosen, how it
 * turns, where the result lands, and what happens to balls, saves and analytics. MergeSpinners
 * takes the three off their wheels at once, turns them for a little over half a second, then
 * places the new spinner. The run times used here fall on either side of that moment. Tests that
 * start frozen set up balls or angles without spinners making contacts of their own.
 */
using Spinworks.Economy;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class MergeTests
{
    /// <summary>
    /// One array for each wheel, in slot order; an empty wheel gives an empty array, which is why
    /// the expected tables list all four wheels.
    /// </summary>
    private static int[][] Levels(FieldGame game) =>
        [.. game.Field.rotator.Select(r => r.spinners.Select(s => s.gameObject.GetComponent<SpinnerData>()!.level).ToArray())];

    // Levels by wheel before, and after the merge has run.
    public static TheoryData<string, int[][], int[][]> Choices => new()
    {
        { "one on each of wheels 2, 0 and 1: lands on wheel 0", [[1], [1], [1]], [[2], [], [], []] },
        { "four alike: the first three in wheel-then-slot order", [[1, 1], [1, 1]], [[2], [1], [], []] },
        { "the lowest level with three", [[1, 2, 2], [1, 2]], [[1, 3], [1], [], []] },
        { "lowest wheel of the three receives", [[3, 5], [5], [5]], [[3, 6], [], [], []] },
        { "a merge beyond the button's levels", [[11, 11], [11]], [[12], [], [], []] },
    };

    /// <summary>
    /// In [1, 2, 2] and [1, 2], level 1 has only two spinners, so the three of level 2 merge,
    /// leaving [1, 3] and [1]. Level 11 merges as well, because MergeSpinners does not apply the
    /// level limit that Mergeable does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void A_merge_takes_the_lowest_trio_and_puts_the_new_spinner_on_the_lowest_of_their_wheels(string _, int[][] before, int[][] after)
    {
        using var game = new FieldGame(FieldGame.Slots(before));
        game.Field.MergeSpinners(0);
        game.Game.Run(0.5);
        // Half a second in, the trio is gone and the new spinner is not yet placed, so the total
        // is three lower.
        Assert.Equal(before.Sum(w => w.Length) - 3, game.Field.rotator.Sum(r => r.spinners.Count));
        game.Game.Run(0.15);
        Assert.Equal(after, Levels(game));
        for (int w = 0; w < after.Length; w++)
            Assert.Equal(after[w].Length, Enumerable.Range(0, 7).Count(s => game.Engine.Store.GetInt(Keys.Slot(w, s)) > 0));
    }

    /// <summary>
    /// The trio need not stand side by side, and three of level 10 do not count but do not hide a
    /// lower trio either.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2, 2 }, false)]
    [InlineData(new[] { 1, 1, 1 }, true)]
    [InlineData(new[] { 9, 9, 9 }, true)]
    [InlineData(new[] { 10, 10, 10 }, false)]
    [InlineData(new[] { 10, 10, 10, 4, 4, 4 }, true)]
    [InlineData(new[] { 5, 3, 5, 3, 7, 5 }, true)]
    [InlineData(new[] { 3, 5, 3, 5, 0, 7, 7 }, false)]
    public void Mergeable_reports_a_trio_of_levels_zero_to_nine(int[] levels, bool mergeable)
    {
        using var game = new FieldGame(FieldGame.Slots(levels));
        Assert.Equal(mergeable, game.Field.Mergeable(0));
        // The argument makes no difference to the answer here.
        Assert.Equal(mergeable, game.Field.Mergeable(1));
    }

    /// <summary>
    /// The average is arithmetic and does not wrap at 360: (350+10+20)/3 is 126.667. Three zeros
    /// are a case of their own and give -120.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 20f)]
    [InlineData(350f, 10f, 20f, 126.667f)]
    [InlineData(0f, 0f, 0f, -120f)]
    [InlineData(0f, 90f, 180f, 90f)]
    public void The_three_turn_to_their_average_angle(float a, float b, float c, float newRot)
    {
        Assert.Equal(newRot, WheelManager.AverageAngle(a, b, c), 2);
    }

    [Fact]
    public void The_three_turn_together_and_the_new_spinner_starts_at_angle_zero()
    {
        using var game = new FieldGame(FieldGame.Slots([1, 1, 1]), frozen: true);
        // Copied before the merge, because the wheel's list loses the three as soon as it starts.
        var trio = game.Field.rotator[0].spinners.ToArray();
        // Time starts only now, so the three are still at their starting angles when the merge
        // reads them; the expected 20 degrees depends on that.
        game.Engine.Clock.TimeScale = 1f;
        game.Field.MergeSpinners(0);
        game.Game.Run(0.55);
        Assert.All(trio, t => Assert.Equal(20f, t.localEulerAngles.Y, 1));
        game.Game.Run(0.1);
        // The new spinner may be one of the three back from the pool; the other two stay there.
        var merged = game.Field.rotator[0].spinners.Single();
        Assert.Equal(2, trio.Count(t => !t.gameObject.activeSelf));
        Assert.Equal(2, merged.gameObject.GetComponent<SpinnerData>()!.level);
        // Placed at angle 0, it has turned for at most the 0.05 s since (a few degrees at this wheel speed).
        Assert.True(merged.localEulerAngles.Y < 10f, $"angle {merged.localEulerAngles.Y}");
    }

    [Fact]
    public void Balls_the_three_carried_are_replaced_by_as_many_plain_balls_in_the_queue()
    {
        using var game = new FieldGame(FieldGame.Slots([1, 1, 1, 2]), frozen: true);
        game.Load(game.Spinner(0, 0));
        game.Load(game.Spinner(0, 2));
        var kept = game.Load(game.Spinner(0, 3));
        int balls = game.Field.allBalls.Count;
        int queued = game.Holder.balls.Count;

        // No frame runs after this call, so the checks below show that the balls are replaced
        // within the call itself.
        game.Field.MergeSpinners(0);

        Assert.Equal(balls, game.Field.allBalls.Count);
        Assert.Equal(queued + 2, game.Holder.balls.Count);
        Assert.All(game.Holder.balls.TakeLast(2), b => Assert.Equal(1f, b.gameObject.GetComponent<BallData>()!.isGreen));
        // With the first three gone the list closes up, so the spinner from slot 3 is now in slot
        // 0, still carrying its ball.
        Assert.Same(kept.transform, game.Spinner(0, 0).ball);
        Assert.True(FieldCounts.Take(game.Engine).AllAccounted);
    }

    [Fact]
    public void A_ball_picked_up_while_the_three_turn_goes_back_to_the_queue()
    {
        using var game = new FieldGame(FieldGame.Slots([1, 1, 1]), frozen: true);
        // Fetched before the merge, since afterwards the spinner can no longer be reached through
        // the wheel.
        var first = game.Field.rotator[0].spinners[0].gameObject.GetComponent<SpinnerManager>()!;
        game.Engine.Clock.TimeScale = 1f;
        game.Field.MergeSpinners(0);
        game.Game.Frames(1);
        // The spinner is already off the wheel but still takes a ball on contact, so the end of
        // the merge has to return that ball.
        var picked = game.Load(first);

        game.Game.Run(0.7);

        Assert.Null(first.ball);
        Assert.Contains(picked.transform, game.Holder.balls);
        Assert.True(picked.activeInHierarchy);
        Assert.True(FieldCounts.Take(game.Engine).AllAccounted);
    }

    [Theory]
    [InlineData(4, 4, false)]
    [InlineData(4, 5, true)]
    [InlineData(0, 2, true)]
    public void A_merge_reports_itself_and_a_first_time_level_is_recorded(int maxMergeLevel, int newLevel, bool unlocked)
    {
        // A trio one level below produces newLevel.
        int l = newLevel - 1;
        using var game = new FieldGame([.. FieldGame.Slots([l, l, l]), (Keys.MaxMergeLevel, maxMergeLevel)]);
        game.Field.MergeSpinners(0);
        game.Game.Run(0.7);

        var events = game.Game.RecordsOf("publisher").Where(r => r.Kind == "Event").ToList();
        // Exactly one merge event must be sent; the unlock event follows it only when newLevel
        // exceeds the saved maximum, so 4 against 4 sends none.
        var merge = Assert.Single(events, r => r.Name == AnalyticsNames.Merge);
        Assert.Equal(newLevel, merge.Params![AnalyticsNames.MergeLevel]);
        Assert.Equal(UIManager.Instance!.level, merge.Level);
        var unlock = events.SingleOrDefault(r => r.Name == AnalyticsNames.ItemUnlocked);
        Assert.Equal(unlocked, unlock is not null);
        if (unlock is not null)
        {
            Assert.Equal(AnalyticsNames.ItemSpinner, unlock.Params![AnalyticsNames.ItemName]);
            Assert.Equal(newLevel, unlock.Params[AnalyticsNames.Level]);
            Assert.True(events.IndexOf(merge) < events.IndexOf(unlock));
        }
        Assert.Equal(Math.Max(maxMergeLevel, newLevel), game.Engine.Store.GetInt(Keys.MaxMergeLevel));
        // The shop's display spinners follow the highest merged level.
        Assert.Equal(Math.Max(Math.Max(maxMergeLevel, newLevel), 1), UIManager.Instance.shotSpinner!.level);
    }
}
