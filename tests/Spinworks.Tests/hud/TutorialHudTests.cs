/*
 * Checks the tutorial labels on the HUD: how Space toggles the speed-up label, and that the hints
 * stay clear of the controls the player needs. The layout test compares screen rectangles and
 * works on hidden widgets too.
 */
using Spinworks.Platform;

namespace Spinworks.Tests.Hud;

public sealed class TutorialHudTests
{
    private static bool Shown(GameFixture game, string name) => game.Engine.Find(name, includeInactive: true)!.activeSelf;

    [Fact]
    public void Space_flips_the_speed_up_label_which_starts_hidden()
    {
        using var game = new GameFixture().Frames(1);
        Assert.False(Shown(game, "TapToSpeedUp"));
        // Three presses tell a toggle from a key that only switches the label on.
        foreach (bool expected in new[] { true, false, true })
        {
            game.Engine.Input.PressKey(KeyCode.Space);
            game.Frames(1);
            Assert.Equal(expected, Shown(game, "TapToSpeedUp"));
        }
    }

    [Fact]
    public void The_hints_leave_the_money_tap_bar_and_buy_buttons_uncovered_and_take_no_presses()
    {
        using var game = new GameFixture().Frames(1);
        var economy = new[] { "MoneyPanel", "TapBarBack", "AddSpinnerButton", "AddBallButton", "MergeButton", "AddWheelButton", "OfflineIncomeButton" }
            .Select(n => (Name: n, game.Widget<Widget>(n).Rect)).ToList();

        foreach (string hint in new[] { "TapTutorial", "TapToSpeedUp" })
        {
            // Includes hidden widgets, because TapToSpeedUp starts hidden and its place must be
            // right before it ever shows.
            var widgets = game.Engine.Find(hint, includeInactive: true)!.GetComponentsInChildren<Widget>(includeInactive: true);
            foreach (var w in widgets)
            {
                Assert.False(w.raycastTarget, $"{w.gameObject.Path} would take presses meant for the field");
                foreach (var (name, rect) in economy)
                    Assert.False(Overlap(w.Rect, rect), $"{w.gameObject.Path} covers {name}");
            }
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at X 10 and one starting there give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
