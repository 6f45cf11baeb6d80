/*
 * Plays a seeded game from the splash for 240 rounds of five frames and, after each round,
 * compares one long-lived VisibleWidgetList with a fresh query of the engine, element by element
 * and in order. The same list serves the whole run, so whatever it keeps between calls has to
 * follow scene loads, an opened panel and a widget that changes parent.
 */
using Spinworks.Desktop;
using Spinworks.Names;
using Spinworks.Platform;
using Spinworks.Scenes;

namespace Spinworks.Tests.Desktop;

public sealed class VisibleWidgetListTests
{
    public static TheoryData<int> BallCounts => [5, 40];

    [Theory]
    [MemberData(nameof(BallCounts))]
    public void The_list_is_the_engines_own_through_start_up_play_and_a_panel(int balls)
    {
        var ints = new List<KeyValuePair<string, int>>
        {
            new(Keys.WheelNo, 3), new(Keys.AddBallClickCount, balls - 5), new(Keys.GameLevel, 1), new(Keys.IsAnySpinnerInitialized, 1),
        };
        // All 28 slots get a value from 3 to 9; wheel 3, slot 6 gets 3 + 9 % 7 = 5.
        for (int w = 0; w < 4; w++)
            for (int s = 0; s < 7; s++) ints.Add(new(Keys.Slot(w, s), 3 + (s + w) % 7));
        // From the splash on: scenes load, cards and a panel come and go, balls change parent.
        using var game = new GameFixture(new GameOptions { Seed = 5, SetInts = ints }, GameScenes.Splash);
        var list = new VisibleWidgetList();
        for (int frame = 0; frame < 240; frame++)
        {
            if (frame == 180) game.Click(PublisherHud.ButtonName);
            // A widget moved under a root that held none.
            if (frame == 200) game.Engine.Ui.VisibleWidgets().OfType<Label>().Last().transform.SetParent(game.Engine.CreateObject("Holder").transform);
            game.Frames(5);
            var expected = game.Engine.Ui.VisibleWidgets().ToArray();
            Assert.Equal(expected, list.For(game.Engine));
        }
    }
}
