/*
 * Boots a whole game with one remote value overridden and looks in its log for that key's quoted
 * name. Values that do not parse or lie outside the range must be reported once and replaced by
 * the default, and values on the edge must pass in silence. The refused cases are built from the
 * key catalogue, while the edge cases are written out by hand. The game has to run for a while
 * before the checks, so that the value gets read.
 */
using System.Globalization;
using Spinworks.Economy;
using Spinworks.Scenes;

namespace Spinworks.Tests.Publisher;

/// <summary>A remote value the game cannot work with gives the key's default and one log line naming it.</summary>
public sealed class RemoteRangeTests
{
    // For every key of the catalogue: a text that does not parse, and one that parses but lies outside the range.
    public static TheoryData<string, string> RefusedValues()
    {
        var data = new TheoryData<string, string>();
        foreach (RemoteKey key in RemoteKeys.All)
        {
            data.Add(key.Name, "junk");
            // A key converts to its name, so a switch statement would switch on the text: test the kinds one by one.
            if (key is RemoteFloatKey f)
            {
                // The lower bound itself is refused only where it is excluded. With a minimum of 0
                // the text is 0 if excluded and -1 if not.
                data.Add(key.Name, Text(f.MinExcluded ? f.Min : f.Min - 1f));
                // Doubling float.MaxValue would give infinity, so a key with that maximum gets no
                // case from above.
                if (f.Max < float.MaxValue) data.Add(key.Name, Text(f.Max * 2f));
            }
            else if (key is RemoteIntKey i) data.Add(key.Name, (i.Min - 1).ToString(CultureInfo.InvariantCulture));
            else if (key is RemoteBoolKey) data.Add(key.Name, "1");
            else data.Add(key.Name, "0,0,0,-1,500,000");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void A_refused_value_is_reported_once_and_the_game_runs_on_the_default(string key, string text)
    {
        using var game = Boot(key, text);
        game.Run(1.5);
        // The quotes keep a longer key that contains this name from being counted.
        var lines = game.LogLines.Where(l => l.Contains($"\"{key}\"", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains("the built-in", lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("exp_base", "1")]
    [InlineData("exp_increment", "1")]
    [InlineData("speed_up_time", "0")]
    [InlineData("second_level_incomemulti", "0.01")]
    [InlineData("spinner_tier_multi", "1")]
    [InlineData("isBannerActive", " FALSE ")]
    [InlineData("next_level_cost", "0,0,0,0,0,0")]
    public void A_value_at_the_edge_of_its_range_is_taken_without_a_word(string key, string text)
    {
        using var game = Boot(key, text);
        game.Run(1.5);
        Assert.DoesNotContain(game.LogLines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("0.5")]
    [InlineData("-100")]
    public void An_experience_base_below_one_keeps_the_built_in_target(string text)
    {
        using var game = Boot(RemoteKeys.ExpBase, text);
        game.Run(40);
        Assert.Equal(100, EXPManager.Instance!.expBase);
        Assert.InRange(EXPManager.Instance.currentLevel, 1, 5);
    }

    [Fact]
    public void A_refused_text_is_logged_on_one_line_and_a_long_one_shortened()
    {
        // The text is 503 characters long with a line break near its start, so one value tests
        // both the joining and the shortening.
        using var game = Boot(RemoteKeys.BallCostsString, "1\n2" + new string('9', 500));
        game.Run(0.5);
        string line = Assert.Single(game.LogLines, l => l.Contains("\"ball_costs_string\"", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        Assert.InRange(line.Length, 1, 200);
    }

    [Fact]
    public void A_value_read_by_every_spinner_is_reported_once()
    {
        using var game = Boot(RemoteKeys.SpinnerBaseValue, "ten", [new(Keys.Slot(0, 0), 2), new(Keys.Slot(0, 1), 1), new(Keys.Slot(0, 2), 1), new(Keys.GameLevel, 1)]);
        game.Run(3);
        // Three spinners must really be there, or a single log line would prove nothing about
        // repeated reads.
        Assert.Equal(3, Spinworks.Playfield.WheelManager.Instance!.rotator[0].spinners.Count);
        Assert.Single(game.LogLines, l => l.Contains("\"spinner_base_value\"", StringComparison.Ordinal));
    }

    private static GameFixture Boot(string key, string text, IReadOnlyList<KeyValuePair<string, int>>? stored = null) =>
        new(new GameOptions { Seed = 7, RemoteValues = new Dictionary<string, string> { [key] = text }, SetInts = stored ?? [] });

    private static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
