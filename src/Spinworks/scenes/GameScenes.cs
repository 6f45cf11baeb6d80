/*
 * Pairs each build index with the method that builds its scene; both levels share GameScene.Build,
 * which receives only the engine and no level number.
 */
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Every scene of the game by build index.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Demo = 1;
    public const int FirstLevel = 2;
    public const int SecondLevel = 3;

    public static SceneBuilders Build() => new SceneBuilders()
        .Add(Splash, SplashScene.Build)
        .Add(Demo, DemoScene.Build)
        .Add(FirstLevel, GameScene.Build)
        .Add(SecondLevel, GameScene.Build);
}
