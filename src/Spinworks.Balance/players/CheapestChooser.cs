namespace Spinworks.Balance;

/// <summary>Buys whatever is affordable, cheapest first.</summary>
public sealed class CheapestChooser : IPurchaseChooser
{
    public Purchase? Choose(IReadOnlyList<ShopItem> shop, PurchaseMemory memory) => IPurchaseChooser.Cheapest(shop);
}
