using Spinworks.Economy;
using Spinworks.Scenes;

namespace Spinworks.Tests.Hud;

public sealed class SplashManagerTests
{
    private static GameFixture Splash(int cLevel) =>
        new(new GameOptions { Seed = 1, SetInts = [KeyValuePair.Create(Keys.CLevel, cLevel)] }, SceneCatalog.Splash);

    [Theory]
    [InlineData(0, SceneCatalog.FirstLevel)]
    [InlineData(1, SceneCatalog.SecondLevel)]
    public void Opens_the_stored_levels_scene_after_half_a_second(int cLevel, int buildIndex)
    {
        using var game = Splash(cLevel);

        // 30 frames of 1/60 s count the half second down; the load comes in a frame after that.
        game.Frames(30);
        Assert.Equal(SceneCatalog.Splash, game.Engine.Scenes.ActiveSceneIndex);
        game.Frames(2);
        Assert.Equal(buildIndex, game.Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(cLevel, game.Store.GetInt(Keys.CLevel));
    }

    [Theory]
    [InlineData(2)]   // no scene at index 4
    [InlineData(-1)]  // index 1 is the demo scene
    [InlineData(-2)]  // index 0 would reopen the splash forever
    public void A_stored_level_without_a_scene_opens_the_first_level_and_says_so(int cLevel)
    {
        using var game = Splash(cLevel);
        game.Run(0.6);

        Assert.Equal(SceneCatalog.FirstLevel, game.Engine.Scenes.ActiveSceneIndex);
        Assert.Contains(game.LogLines, l => l.Contains($"cLevel {cLevel} has no level scene"));
        Assert.Equal(cLevel, game.Store.GetInt(Keys.CLevel));
    }
}
