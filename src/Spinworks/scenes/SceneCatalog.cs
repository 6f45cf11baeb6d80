/*
 * Maps four build indices to scene builders; both level indices share GameScene.Build, and
 * SplashLoader opens the stored level number plus 2, so FirstLevel must stay 2.
 */
using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Every scene of the game by build index.</summary>
public static class SceneCatalog
{
    public const int Splash = 0;
    public const int Demo = 1;
    public const int FirstLevel = 2;
    public const int SecondLevel = 3;

    public static SceneCatalogue Build() => new SceneCatalogue()
        .Add(Splash, SplashScene.Build)
        .Add(Demo, DemoScene.Build)
        .Add(FirstLevel, GameScene.Build)
        .Add(SecondLevel, GameScene.Build);
}
