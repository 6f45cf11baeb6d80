using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>The game's singleton pattern: a second copy destroys its own object in Awake.</summary>
public sealed class SingletonProbe(List<string> log) : Probe(log)
{
    public static SingletonProbe? Instance => Engine.Current?.Instances.Get<SingletonProbe>();

    public override void Awake()
    {
        Write("Awake");
        if (!gameObject.Engine.Instances.Claim(this)) Destroy(gameObject);
    }

    public override void OnDestroy() => Write("OnDestroy");
}
