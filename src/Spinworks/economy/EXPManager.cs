using System.Globalization;
using System.Numerics;
using Spinworks.Boosts;
using Spinworks.Hud;
using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Economy;

/// <summary>Experience from paying deliveries; filling a level's target raises the player level and opens the skill cards.</summary>
public sealed class EXPManager : Component
{
    public static EXPManager? Instance => Engine.Current?.Instances.Get<EXPManager>();

    /// <summary>Progress bar: its horizontal scale shows the progress.</summary>
    public Image expBar = null!;

    public Label expText = null!;
    public Label levelText = null!;

    public int currentXP;
    public int currentLevel = 1;

    /// <summary>Target of level 1.</summary>
    public int expBase = 100;

    /// <summary>Growth of the target per level.</summary>
    public float expIncrement = 1.2f;

    public int currentEXPTarget = 100;

    public override void Awake()
    {
        if (!gameObject.Engine.Instances.Claim(this)) { Destroy(this); return; }
    }

    public override void Start()
    {
        currentLevel = Settings.GetInt(Keys.PlayerLevel, 1);
        currentXP = Settings.GetInt(Keys.PlayerExp, 0);
        var remote = RemoteConfig.GetInstance();
        expBase = (int)remote.GetFloat(RemoteKeys.ExpBase);
        expIncrement = remote.GetFloat(RemoteKeys.ExpIncrement);
        currentEXPTarget = Target(currentLevel, expBase, expIncrement);
        HandleExpBar();
    }

    /// <summary>Target of <paramref name="level"/>: each level's target is the one before times the growth, truncated at every step.</summary>
    public static int Target(int level, int expBase, float expIncrement)
    {
        int target = expBase;
        // Past about level 100 the target no longer fits an int: it stays at the largest one.
        for (int l = 2; l <= level; l++)
        {
            float next = target * expIncrement;
            target = next >= int.MaxValue ? int.MaxValue : (int)next;
        }
        return target;
    }

    /// <summary>Adds points; at most one level is gained per call, and what is beyond the target carries over.</summary>
    public void IncreaseEXP(int a)
    {
        currentXP += a;
        if (currentXP >= currentEXPTarget)
        {
            currentXP -= currentEXPTarget;
            currentLevel++;
            currentEXPTarget = Target(currentLevel, expBase, expIncrement);
            SelectiveHandler.Instance?.SummonSelective();
            Settings.SetInt(Keys.PlayerLevel, currentLevel);
            UIHandler.isSelectiveActive = true;
        }
        Settings.SetInt(Keys.PlayerExp, currentXP);
        HandleExpBar();
    }

    public void HandleExpBar()
    {
        levelText.text = currentLevel.ToString(CultureInfo.InvariantCulture);
        float progress = (float)currentXP / currentEXPTarget;
        expBar.transform.localScale = new Vector3(progress, 1f, 1f);
        // The window draws widgets by their rectangles, so the bar's fill shows the same progress.
        expBar.fillAmount = progress;
        expText.text = string.Create(CultureInfo.InvariantCulture, $"{currentXP} / {currentEXPTarget}");
    }
}
