using Spinworks.Platform;

namespace Spinworks.Tests.Platform;

/// <summary>The game's singleton pattern: a second copy destroys its own object in Awake.</summary>
public sealed class SingletonProbe(List<string> log) : Probe(log)
{
    public static SingletonProbe? Instance { get; set; }

    public override void Awake()
    {
        Write("Awake");
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    public override void OnDestroy()
    {
        Write("OnDestroy");
        if (Instance == this) Instance = null;
    }
}
