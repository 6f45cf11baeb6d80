using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Hud;

/// <summary>
/// The card that greets a player back after an absence: how long, what the spinners earned meanwhile, and the
/// two ways to take it. A panel of its own: <see cref="Open"/> shows it, <see cref="Close"/> hides it.
/// </summary>
public sealed class WelcomeBackCard : Component
{
    public Label awayText = null!;
    public Label amountText = null!;
    public Label limitText = null!;
    public Button collectButton = null!;
    public Button doubleButton = null!;

    public bool IsOpen => gameObject.activeSelf;

    /// <summary>Shows the card for an absence of <paramref name="awaySeconds"/> that pays <paramref name="amount"/>.</summary>
    public void Open(long awaySeconds, long paidSeconds, long amount)
    {
        awayText.text = "You were away " + OfflineRules.FormatDuration(awaySeconds);
        amountText.text = "+" + CurrencyMath.ParseACurrency(CurrencyMath.FromLong(amount));
        limitText.text = paidSeconds < awaySeconds ? "(" + OfflineRules.FormatDuration(paidSeconds) + " counted: buy INCOME for more)" : "";
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);
}
