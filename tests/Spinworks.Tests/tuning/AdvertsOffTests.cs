/*
 * Starts a game with adverts already removed, then clicks the toggle twice, checking the static
 * flag or the saved setting along with whether the banner object exists.
 */
using Spinworks.Platform;
using Spinworks.Tuning;

namespace Spinworks.Tests.Tuning;

public sealed class AdvertsOffTests
{
    private static bool BannerShown(PanelGame game) => game.Engine.Find(AdBanner.ObjectName) != null;

    [Fact]
    public void Adverts_off_hides_the_banner_at_start_up_and_the_toggle_switches_it()
    {
        using var game = PanelGame.Unlocked(null, (Keys.IsAddRemoved, 1));
        game.Game.Run(2);
        Assert.True(SpecialCanvasController.isAddRemoved);
        Assert.False(BannerShown(game));

        game.Click("OpenCanvas2Button", "AddRemoveToggle");
        Assert.False(SpecialCanvasController.isAddRemoved);
        Assert.True(BannerShown(game));
        // The panel is still open from the click before, so the toggle is clicked alone.
        game.Click("AddRemoveToggle");
        Assert.False(BannerShown(game));
        Assert.Equal(1, game.Store.GetInt(Keys.IsAddRemoved));
    }
}
