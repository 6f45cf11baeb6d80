namespace Spinworks.Platform;

/// <summary>A template: a name and the code that builds one fresh instance of it.</summary>
public sealed class Prefab(string name, Func<Engine, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(Engine engine) => build(engine);
}
