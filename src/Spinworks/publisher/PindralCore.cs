using Spinworks.Platform;

namespace Spinworks.Publisher;

/// <summary>The publisher layer's own object in the first scene; records are dropped while it is missing.</summary>
public sealed class PindralCore : Component
{
    public static PindralCore? Instance { get; private set; }

    /// <summary>The level the layer reports as current, set by every level-started record.</summary>
    public int currentLevel;

    public PindralSettings? settings;

    public override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            Destroy(this);
            return;
        }
        Instance = this;
        gameObject.Engine.DontDestroyOnLoad(gameObject);
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
