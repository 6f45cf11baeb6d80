using Spinworks.Platform;

namespace Spinworks.Scenes;

/// <summary>Every scene of the game by build index.</summary>
public static class SceneCatalog
{
    public static SceneCatalogue Build() => new SceneCatalogue()
        .Add(0, DemoScene.Build);
}
