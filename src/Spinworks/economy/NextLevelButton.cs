using Spinworks.Platform;
using Spinworks.Publisher;

namespace Spinworks.Economy;

/// <summary>
/// Shown once a merge has reached the threshold level; when the money covers its price it wipes the money and
/// the field and starts the second level.
/// </summary>
public sealed class NextLevelButton : Component
{
    public const int SecondLevelScene = 3;

    private static readonly Color Affordable = Color.FromHex("#BEF17C");

    /// <summary>The button; its first child holds the price label.</summary>
    public Button nextLevelButton = null!;

    public int[] nextLevelCost = [0, 0, 0, 1, 500, 0];

    /// <summary>Highest merged level at which the button shows.</summary>
    public int threshold = 4;

    /// <summary>Seconds to the next check.</summary>
    public float checkTimer = 0.15f;

    // The step was taken this frame: the scene goes at the end of it.
    private bool _leaving;

    public override void Start()
    {
        nextLevelCost = RemotePrices.ReadMoney(RemoteKeys.NextLevelCost);
        SetPriceLabel();
        threshold = RemoteConfig.GetInstance().GetInt(RemoteKeys.NextLevelThreshold);
    }

    public override void Update()
    {
        if (checkTimer > 0)
        {
            checkTimer -= Time.deltaTime;
            return;
        }
        CheckButtons();
        checkTimer = 0.15f;
    }

    public void CheckButtons()
    {
        if (!nextLevelButton.gameObject.activeSelf && Settings.GetInt(Keys.MaxMergeLevel, 0) >= threshold)
        {
            nextLevelButton.gameObject.SetActive(true);
            SetPriceLabel();
        }
        bool affordable = UIManager.Instance?.isAffordable(nextLevelCost) ?? false;
        nextLevelButton.color = affordable ? Affordable : Color.White;
        nextLevelButton.interactable = affordable;
    }

    /// <summary>Empties the money, resets the run's saved state and opens the second level.</summary>
    public void GoNextLevel()
    {
        if (UIManager.Instance is not { } economy || !economy.isAffordable(nextLevelCost)) return;
        Array.Clear(economy.currency);
        economy.SaveCurrency();
        SavedState.ApplyNextLevelReset(gameObject.Engine.Store);
        _leaving = true;
        Pindral.Event(AnalyticsNames.NextLevelUnlocked, economy.level, Params.New().Set(AnalyticsNames.Level, 2));
        SceneManager.LoadScene(SecondLevelScene);
    }

    // A payout, an experience gain or a merge that ends later in the step's frame saves again before the scene
    // goes: the reset is applied once more as the scene is torn down, so it wins.
    public override void OnDestroy()
    {
        if (_leaving) SavedState.ApplyNextLevelReset(gameObject.Engine.Store);
    }

    private void SetPriceLabel()
    {
        if (nextLevelButton.transform.childCount > 0 && nextLevelButton.transform.GetChild(0).gameObject.GetComponent<Label>() is { } price)
            price.text = UIManager.ParseACurrency(nextLevelCost);
    }
}
