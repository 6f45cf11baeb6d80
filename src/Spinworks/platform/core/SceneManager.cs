/*
 * Forwards to the running engine's SceneLoader, where LoadScene only queues the index, so
 * ActiveSceneIndex keeps its old value until the load is applied.
 */
namespace Spinworks.Platform;

/// <summary>Scene loading as game code calls it.</summary>
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => Engine.Require().Scenes.LoadScene(buildIndex);

    public static bool HasScene(int buildIndex) => Engine.Require().Scenes.HasScene(buildIndex);

    public static int ActiveSceneIndex => Engine.Require().Scenes.ActiveSceneIndex;
}
