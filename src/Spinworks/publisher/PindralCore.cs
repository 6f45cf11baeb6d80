using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>The publisher layer's own object in the first scene; records are dropped while it is missing.</summary>
public sealed class PindralCore : Component
{
    public static PindralCore? Instance => Engine.Current?.Instances.Get<PindralCore>();

    /// <summary>The level the layer reports as current, set by every level-started record.</summary>
    public int currentLevel;

    public PindralSettings? settings;

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); return; }
        gameObject.Engine.DontDestroyOnLoad(gameObject);
    }
}
