namespace Spinworks.Balance;

/// <summary>A strategy's choice of the next purchase from the shop as shown, or none to wait.</summary>
public interface IPurchaseChooser
{
    Purchase? Choose(IReadOnlyList<ShopItem> shop, PurchaseMemory memory);

    public static IPurchaseChooser For(Strategy strategy) => strategy switch
    {
        Strategy.Cheapest => new CheapestChooser(),
        Strategy.Payback => new PaybackChooser(),
        Strategy.MergeFirst => new MergeFirstChooser(),
        Strategy.Saver => new SaverChooser(),
        _ => throw new ArgumentOutOfRangeException(nameof(strategy)),
    };

    /// <summary>The cheapest affordable item that passes <paramref name="allowed"/>.</summary>
    public static Purchase? Cheapest(IReadOnlyList<ShopItem> shop, Func<ShopItem, bool>? allowed = null)
    {
        ShopItem? best = null;
        foreach (var item in shop)
            if (item.Affordable && (allowed?.Invoke(item) ?? true) && (best is null || item.Price < best.Value.Price)) best = item;
        return best?.Purchase;
    }
}
