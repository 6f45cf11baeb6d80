/*
 * Finds the scale the layout gets in the smallest allowed window and fails with the path of each
 * label whose font would then fall below GameWindow.MinReadablePixels. It reads sizes from the
 * game's objects and draws nothing.
 */
using Spinworks.Desktop;
using Spinworks.Platform;
using Spinworks.Tests.Hud;

namespace Spinworks.Tests.Desktop;

public sealed class MinimumWindowTests
{
    [Fact]
    public void At_the_smallest_window_every_text_of_the_game_is_drawn_large_enough_to_read()
    {
        using var game = new HudGame(laterRun: true);
        // Inactive objects are included, so text on closed panels is checked too.
        var objects = game.Engine.AllObjects(includeInactive: true).ToList();
        var sizes = objects.SelectMany(o => o.GetComponents<Label>()).Select(l => (o: l.gameObject.Path, size: l.fontSize))
            .Concat(objects.SelectMany(o => o.GetComponents<Label3D>()).Select(l => (o: l.gameObject.Path, size: l.fontSize)));
        float scale = LayoutScaler.ForWindow(WindowPlacement.MinWidth, WindowPlacement.MinHeight).Scale;

        var small = sizes.Where(s => s.size * scale < GameWindow.MinReadablePixels).Select(s => $"{s.o}: {s.size} px").Distinct().ToList();

        Assert.True(small.Count == 0, string.Join("\n", small));
    }
}
