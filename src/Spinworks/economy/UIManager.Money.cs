using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>The money operations: pure six-group arithmetic, and the few that touch the player's money.</summary>
public sealed partial class UIManager
{
    private StoredInts? _moneyKeys, _recordKeys, _spendKeys;

    public static string ParseACurrency(int[] cur) => CurrencyMath.ParseACurrency(cur);

    /// <summary>Whether the money covers the price (exactly equal covers it).</summary>
    public bool isAffordable(int[] cur) => CurrencyMath.IsAffordable(currency, cur);

    public static int[] AddTwoCurrencies(int[] c, int[] a) => CurrencyMath.AddTwoCurrencies(c, a);

    public static int[] MultiplyACurrency(int[] c, int m) => CurrencyMath.MultiplyACurrency(c, m);

    public static int[] MultiplyACurrency(int[] c, double d) => CurrencyMath.MultiplyACurrency(c, d);

    public static int[] MultiplyACurNumber(int[] c, double d) => CurrencyMath.MultiplyACurNumber(c, d);

    public static int[] DivideACurrencyByTen(int[] c) => CurrencyMath.DivideACurrencyByTen(c);

    public static int ConvertToInt(int[] c) => CurrencyMath.ConvertToInt(c);

    /// <summary>Adds a whole amount to the money and saves it; a negative amount is refused.</summary>
    public void IncrementCurrency(int c)
    {
        if (c < 0)
        {
            Log.Warning($"IncrementCurrency refused a negative amount ({c})");
            return;
        }
        var amount = CurrencyMath.Zero();
        amount[5] = c;
        CurrencyMath.AddTwoCurrencies(currency, amount);
        SaveCurrency();
        // Money given by a hand (the panel, the developer key) is an action, though it changes only the money.
        gameObject.Engine.Saves.CommitAtEndOfFrame();
    }

    /// <summary>Takes a price from the money and adds it to the spending record; both are saved at once.</summary>
    /// <remarks>Saved here, not at the next payout: the item and its price reach the store in the same commit.</remarks>
    public void SubstractCurrency(int[] cur)
    {
        var spent = Groups(ref _spendKeys, Keys.MaxSpendGroups);
        spent.Read(maxSpend);
        CurrencyMath.AddTwoCurrencies(maxSpend, cur);
        spent.Write(maxSpend);
        CurrencyMath.Subtract(currency, cur);
        SaveCurrency();
    }

    public void GetCurrency() => Groups(ref _moneyKeys, Keys.CurrencyGroups).Read(currency);

    /// <summary>Saves the money, and the money record when the money reaches it.</summary>
    public void SaveCurrency()
    {
        var record = Groups(ref _recordKeys, Keys.MaxCurrencyGroups);
        record.Read(maxCur);
        if (CurrencyMath.CompareTo(currency, maxCur) >= 0) record.Write(currency);
        Groups(ref _moneyKeys, Keys.CurrencyGroups).Write(currency);
    }

    // Straight to this game's store, each key found once: every payout saves the money, and most of its groups
    // are as they were.
    private StoredInts Groups(ref StoredInts? kept, IReadOnlyList<string> keys) => kept ??= new StoredInts(gameObject.Engine.Store, keys);
}
