namespace Spinworks.Balance;

/// <summary>
/// One buy button as the player sees it: its price, whether it takes a press now, and whether it refuses one
/// although the money covers the price (a full field, no three equal spinners, every wheel bought).
/// </summary>
public readonly record struct ShopItem(Purchase Purchase, double Price, bool Affordable, bool Blocked);
