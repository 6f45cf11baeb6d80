namespace Spinworks.Balance;

/// <summary>
/// Buys what pays for itself soonest: price over the income the player expects it to add, from what the last
/// purchases of its kind were seen to add. While the best one is out of reach it takes an affordable one only
/// if that pays back before the best one could be bought.
/// </summary>
public sealed class PaybackChooser : IPurchaseChooser
{
    public Purchase? Choose(IReadOnlyList<ShopItem> shop, PurchaseMemory memory)
    {
        var best = Quickest(shop, memory, _ => true);
        if (best is not { } choice) return null;
        if (choice.Affordable) return choice.Purchase;
        double wait = memory.SecondsToAfford(choice.Price);
        return Quickest(shop, memory, item => item.Affordable && memory.PaybackSeconds(item) < wait)?.Purchase;
    }

    private static ShopItem? Quickest(IReadOnlyList<ShopItem> shop, PurchaseMemory memory, Func<ShopItem, bool> allowed)
    {
        ShopItem? best = null;
        double bestSeconds = double.PositiveInfinity;
        foreach (var item in shop)
        {
            double seconds = memory.PaybackSeconds(item);
            if (seconds < bestSeconds && allowed(item))
            {
                bestSeconds = seconds;
                best = item;
            }
        }
        return best;
    }
}
