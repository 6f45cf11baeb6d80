/*
 * Checks that the splash scene hands over to the scene of the stored level. The tests seed cLevel,
 * start the game in the splash scene and let it run past the half-second wait, then read the
 * active scene, the log and the store.
 */
using Spinworks.Scenes;

namespace Spinworks.Tests.Hud;

public sealed class SplashManagerTests
{
    private static GameFixture Splash(int cLevel) =>
        new(new GameOptions { Seed = 1, SetInts = [KeyValuePair.Create(Keys.CLevel, cLevel)] }, GameScenes.Splash);

    [Theory]
    [InlineData(0, GameScenes.FirstLevel)]
    [InlineData(1, GameScenes.SecondLevel)]
    public void Opens_the_stored_levels_scene_after_half_a_second(int cLevel, int buildIndex)
    {
        using var game = Splash(cLevel);

        // 30 frames of 1/60 s count the half second down; the load comes in a frame after that.
        game.Frames(30);
        Assert.Equal(GameScenes.Splash, game.Engine.Scenes.ActiveSceneIndex);
        game.Frames(2);
        Assert.Equal(buildIndex, game.Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(cLevel, game.Store.GetInt(Keys.CLevel));
    }

    /// <summary>
    /// Levels run from 0 to 1, so 2 is brought down to 1, and both -1 and -2 are brought up to 0.
    /// </summary>
    [Theory]
    [InlineData(2, GameScenes.SecondLevel)]
    [InlineData(-1, GameScenes.FirstLevel)]
    [InlineData(-2, GameScenes.FirstLevel)]
    public void A_stored_level_without_a_scene_is_brought_to_the_nearest_level_and_said_so(int cLevel, int buildIndex)
    {
        using var game = Splash(cLevel);
        game.Run(0.6);

        Assert.Equal(buildIndex, game.Engine.Scenes.ActiveSceneIndex);
        Assert.Single(game.LogLines, l => l.Contains($"stored cLevel = {cLevel} is outside 0 to 1"));
        // The corrected level is stored too, so the next start finds a valid one. Subtracting
        // FirstLevel turns the build index back into a level.
        Assert.Equal(buildIndex - GameScenes.FirstLevel, game.Store.GetInt(Keys.CLevel));
    }
}
