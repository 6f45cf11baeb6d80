namespace Spinworks.Platform;

/// <summary>Scene loading as game code calls it.</summary>
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => Engine.Require().Scenes.LoadScene(buildIndex);

    public static int ActiveSceneIndex => Engine.Require().Scenes.ActiveSceneIndex;
}
