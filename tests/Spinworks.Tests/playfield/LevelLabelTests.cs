/*
 * Compares the text on each spinner's LevelLabel with its level, before and after a merge made
 * through the button.
 */
using Spinworks.Platform;
using Spinworks.Playfield;

namespace Spinworks.Tests.Playfield;

public sealed class LevelLabelTests
{
    private static string LabelOf(FieldGame game, int wheel, int slot) =>
        game.Data(wheel, slot).gameObject.transform.Children.Select(c => c.gameObject).Single(g => g.name == "LevelLabel").GetComponent<Label3D>()!.text;

    [Fact]
    public void Every_spinner_shows_its_level_and_a_merged_one_its_new_level()
    {
        // The money in group 3 pays for the merge; the three level 2 spinners are the trio it
        // takes.
        using var game = new FieldGame([.. FieldGame.Slots([1, 2, 2, 2]), .. Enumerable.Range(0, 6).Select(g => (Keys.Currency(g), g == 3 ? 9 : 0))]);
        game.Game.Run(0.1);
        Assert.Equal(["1", "2", "2", "2"], Enumerable.Range(0, 4).Select(s => LabelOf(game, 0, s)));

        game.Game.Click("MergeButton");
        game.Game.Run(3);

        // Levels are read from the wheel as it now stands, so the label check does not depend on
        // where the merged spinner was placed.
        var levels = game.Field.rotator[0].spinners.Select(s => s.gameObject.GetComponent<SpinnerData>()!.level.ToString()).ToList();
        Assert.Contains("3", levels);
        Assert.Equal(levels, Enumerable.Range(0, levels.Count).Select(s => LabelOf(game, 0, s)));
    }
}
