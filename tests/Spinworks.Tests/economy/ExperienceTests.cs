/*
 * Tests how points turn into player levels: the table of targets from EXPManager.Target, then the
 * running EXPManager in a game seeded with a stored level and points. A gain is followed through
 * to everything it must reach, which is the manager's fields, the store, the two HUD texts and the
 * bar. Remote values replace the base and the growth in the last test.
 */
using Spinworks.Economy;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Tests.Playfield;

namespace Spinworks.Tests.Economy;

public sealed class ExperienceTests
{
    [Fact]
    public void Each_level_needs_the_last_target_times_the_growth_truncated()
    {
        // Truncation happens at each level, not once at the end: 144 × 1.2 = 172.8 gives 172, and
        // 172 × 1.2 = 206.4 gives 206, whereas 100 × 1.2⁴ would give 207.
        int[] targets = [100, 120, 144, 172, 206, 247, 296, 355, 426, 511, 613, 735, 882, 1058, 1269, 1522, 1826, 2191, 2629, 3154];
        Assert.Equal(targets, Enumerable.Range(1, 20).Select(l => EXPManager.Target(l, 100, 1.2f)));
    }

    [Fact]
    public void Targets_past_the_int_range_stay_at_the_largest_int()
    {
        var targets = Enumerable.Range(1, KeyCatalogue.MaxPlayerLevel).Select(l => EXPManager.Target(l, 100, 1.2f)).ToList();
        // Equal to its own sorted copy means no target is below the one before, as a wrapped,
        // negative int would be.
        Assert.Equal(targets.Order(), targets);
        Assert.Equal(int.MaxValue, targets[^1]);
    }

    // Stored level and points, gain, then level, points, target and whether the chooser opened.
    [Theory]
    [InlineData(1, 0, 120, 2, 20, 120, true)]
    [InlineData(1, 0, 300, 2, 200, 120, true)]     // one level per gain at most
    [InlineData(2, 200, 1, 3, 81, 144, true)]      // the next gain of any size raises the next
    [InlineData(1, 98, 1, 1, 99, 100, false)]
    [InlineData(3, 0, 144, 4, 0, 172, true)]
    public void Points_raise_at_most_one_level_a_gain_and_carry_what_is_left(
        int storedLevel, int storedXp, int gain, int level, int xp, int target, bool chooser)
    {
        using var game = new FieldGame([(Keys.PlayerLevel, storedLevel), (Keys.PlayerExp, storedXp)], frozen: true);
        var experience = EXPManager.Instance!;
        // The flag is static and outlives a game, so it is cleared first; what is read after the
        // gain then comes from that gain.
        UIHandler.isSelectiveActive = false;
        experience.IncreaseEXP(gain);
        Assert.Equal(chooser, UIHandler.isSelectiveActive);

        Assert.Equal((level, xp, target), (experience.currentLevel, experience.currentXP, experience.currentEXPTarget));
        Assert.Equal(level, game.Engine.Store.GetInt(Keys.PlayerLevel, 1));
        Assert.Equal(xp, game.Engine.Store.GetInt(Keys.PlayerExp));
        Assert.Equal(level.ToString(), game.Game.Text("LevelText"));
        Assert.Equal($"{xp} / {target}", game.Game.Text("ExpText"));
        var bar = game.Game.Widget<Image>("ExpBar");
        // The scale is not capped: 200 points of 120 give about 1.67, while the fill stays at 1.
        Assert.Equal((float)xp / target, bar.transform.localScale.X);
        // The fill stops at full; the scale shows what is beyond.
        Assert.Equal(Math.Min(1f, (float)xp / target), bar.fillAmount);
    }

    [Theory]
    [InlineData(3, 144)]
    [InlineData(1, 100)]
    public void The_stored_level_sets_the_target_at_start(int level, int target)
    {
        using var game = new FieldGame([(Keys.PlayerLevel, level)], frozen: true);
        Assert.Equal(target, EXPManager.Instance!.currentEXPTarget);
        Assert.Equal($"0 / {target}", game.Game.Text("ExpText"));
    }

    [Fact]
    public void Remote_values_set_the_base_and_the_growth()
    {
        using var game = new FieldGame([(Keys.PlayerLevel, 2)], remote: new Dictionary<string, string> { ["exp_base"] = "50.9", ["exp_increment"] = "2" }, frozen: true);
        // The base loses its fraction before the growth is applied: 50 × 2 = 100, where 50.9 × 2
        // would have come to 101.
        Assert.Equal(50, EXPManager.Instance!.expBase);
        Assert.Equal(100, EXPManager.Instance.currentEXPTarget);
    }
}
