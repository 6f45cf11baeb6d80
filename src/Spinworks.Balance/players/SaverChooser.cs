namespace Spinworks.Balance;

/// <summary>
/// Waits for wheels: buys the next wheel as soon as it can, and meanwhile only what costs at most
/// <see cref="SmallChangeShare"/> of it. Once the wheel button refuses (every wheel bought) it buys as the
/// cheapest-first player does.
/// </summary>
public sealed class SaverChooser : IPurchaseChooser
{
    public const double SmallChangeShare = 0.1;

    public Purchase? Choose(IReadOnlyList<ShopItem> shop, PurchaseMemory memory)
    {
        var wheel = shop[(int)Purchase.Wheel];
        if (wheel.Affordable) return Purchase.Wheel;
        if (wheel.Blocked || double.IsNaN(wheel.Price)) return IPurchaseChooser.Cheapest(shop);
        return IPurchaseChooser.Cheapest(shop, item => item.Purchase != Purchase.Wheel && item.Price <= wheel.Price * SmallChangeShare);
    }
}
