using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// Asks before the next-level step: it says what is reset (the money the player holds now, among the rest) and
/// what is kept, and only its confirm button takes the step.
/// </summary>
public sealed class NextLevelDialog : Component
{
    public GameObject dialog = null!;

    /// <summary>Filled when the dialog opens: the money that will go.</summary>
    public Label moneyText = null!;

    public NextLevelButton nextLevel = null!;

    /// <summary>Bound to the next-level button.</summary>
    public void Open()
    {
        if (UIManager.Instance is not { } economy || !economy.isAffordable(nextLevel.nextLevelCost)) return;
        moneyText.text = UIManager.ParseACurrency(economy.currency);
        dialog.SetActive(true);
    }

    public void Confirm()
    {
        dialog.SetActive(false);
        nextLevel.GoNextLevel();
    }

    public void Cancel() => dialog.SetActive(false);
}
