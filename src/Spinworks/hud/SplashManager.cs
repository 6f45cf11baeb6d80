using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>The splash screen: after <see cref="splashTime"/> seconds it opens the current level's scene, build index "cLevel" + 2.</summary>
public sealed class SplashManager : Component
{
    /// <summary>Build index of the first level's scene; level n sits n places after it.</summary>
    public const int FirstLevelSceneIndex = 2;

    /// <summary>Seconds before the level scene is loaded.</summary>
    public float splashTime = 0.5f;

    public override void Update()
    {
        if (splashTime > 0)
        {
            splashTime -= Time.deltaTime;
            return;
        }
        LoadLevelScene();
    }

    // A stored level with no scene (a hand-edited store, a --set-int) would stop the game on every start,
    // or send it back to the splash forever; the first level opens instead and the stored value is left alone.
    private static void LoadLevelScene()
    {
        int level = Settings.GetInt(Keys.CLevel);
        int buildIndex = level + FirstLevelSceneIndex;
        if (level < 0 || !SceneManager.HasScene(buildIndex))
        {
            Log.Warning($"SplashManager: stored {Keys.CLevel} {level} has no level scene; opening the first level");
            buildIndex = FirstLevelSceneIndex;
        }
        SceneManager.LoadScene(buildIndex);
    }
}
