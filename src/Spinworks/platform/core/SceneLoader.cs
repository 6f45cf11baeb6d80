namespace Spinworks.Platform;

/// <summary>Loads scenes by build index at the end of the frame; objects marked to survive loads stay.</summary>
public sealed class SceneLoader(Engine engine, SceneBuilders builders)
{
    private int? _pending;

    public int ActiveSceneIndex { get; private set; } = -1;

    public void LoadScene(int buildIndex)
    {
        if (!builders.Contains(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene with build index {buildIndex}");
        _pending = buildIndex;
    }

    public bool HasScene(int buildIndex) => builders.Contains(buildIndex);

    public void ReloadActiveScene() => LoadScene(ActiveSceneIndex);

    /// <summary>Loads a scene now; the host uses it for the first scene.</summary>
    public void LoadImmediately(int buildIndex)
    {
        _pending = buildIndex;
        ApplyPendingLoad();
    }

    /// <summary>True when a scene was loaded.</summary>
    internal bool ApplyPendingLoad()
    {
        if (_pending is not { } index) return false;
        _pending = null;
        foreach (var root in engine.Roots.ToArray())
            if (!root.SurvivesLoads && !root.IsDestroyed) engine.DestroyObject(root);
        ActiveSceneIndex = index;
        using (engine.Batch()) builders[index](engine);
        return true;
    }
}
