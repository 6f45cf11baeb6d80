namespace Spinworks.Balance;

/// <summary>Merges whenever the merge button takes a press, then buys spinners to merge, then the cheapest of the rest.</summary>
public sealed class MergeFirstChooser : IPurchaseChooser
{
    public Purchase? Choose(IReadOnlyList<ShopItem> shop, PurchaseMemory memory)
    {
        if (shop[(int)Purchase.Merge].Affordable) return Purchase.Merge;
        if (shop[(int)Purchase.Spinner].Affordable) return Purchase.Spinner;
        return IPurchaseChooser.Cheapest(shop);
    }
}
