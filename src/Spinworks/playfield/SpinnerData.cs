using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>A spinner's level, which sets its look (two per-level materials and a base) and its speed round the wheel.</summary>
public sealed class SpinnerData : Component
{
    /// <summary>Factor on this spinner's turning speed; recomputed whenever a level is applied.</summary>
    public float speedRatio = 1f;

    /// <summary>First material of each level: entry level − 1.</summary>
    public List<Material> materialOneArray = [];

    /// <summary>Second material of each level: entry level − 1.</summary>
    public List<Material> materialTwoArray = [];

    public MeshRenderer spinnerMesh = null!;
    public Material baseMat = null!;

    /// <summary>Marks the special spinner, whose look and speed stay its own when a level is set.</summary>
    public bool isSpecial;

    public int level = 1;
    public int maxLevel = 1;

    // The pool re-enables a spinner for every spawn: it comes back at level 1.
    public override void OnEnable()
    {
        level = 1;
        if (!isSpecial) ChangeMaterial();
    }

    /// <summary>Applies the look of the current level and recomputes the speed. Levels past the last look wear the last one.</summary>
    public void ChangeMaterial()
    {
        int look = Math.Clamp(level, 1, Math.Min(materialOneArray.Count, materialTwoArray.Count)) - 1;
        var materials = new List<Material>(3) { materialOneArray[look], materialTwoArray[look], baseMat };
        speedRatio = level * 0.25f * UIManager.speedMultiplier + 1f;
        spinnerMesh.SetMaterials(materials);
    }

    public void SetLevel(int l)
    {
        level = l;
        if (!isSpecial) ChangeMaterial();
    }

    public void IncreaseLevel()
    {
        level++;
        ChangeMaterial();
    }

    public int GetLevel() => level;

    public float GetSpeedRatio() => speedRatio;

    public int MaxLevel()
    {
        if (level < maxLevel) return maxLevel;
        maxLevel = level;
        return maxLevel;
    }
}
