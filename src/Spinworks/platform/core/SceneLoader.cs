namespace Spinworks.Platform;

/// <summary>Loads scenes by build index at the end of the frame; objects marked to survive loads stay.</summary>
public sealed class SceneLoader(Engine engine, SceneCatalogue catalogue)
{
    private int? _pending;

    public int ActiveSceneIndex { get; private set; } = -1;

    public void LoadScene(int buildIndex)
    {
        if (!catalogue.Contains(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene with build index {buildIndex}");
        _pending = buildIndex;
    }

    public bool HasScene(int buildIndex) => catalogue.Contains(buildIndex);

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
        using (engine.Batch()) catalogue[index](engine);
        return true;
    }
}
