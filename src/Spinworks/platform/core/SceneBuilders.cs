/*
 * Maps build indexes to scene-building delegates, which SceneLoader checks for and then runs when
 * it applies a load.
 */
namespace Spinworks.Platform;

/// <summary>Build index → the code that lays that scene out.</summary>
public sealed class SceneBuilders
{
    private readonly Dictionary<int, Action<Engine>> _builders = [];

    public SceneBuilders Add(int buildIndex, Action<Engine> builder)
    {
        // Adding an index again replaces its earlier builder.
        _builders[buildIndex] = builder;
        return this;
    }

    public bool Contains(int buildIndex) => _builders.ContainsKey(buildIndex);

    public Action<Engine> this[int buildIndex] => _builders[buildIndex];
}
