using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>The money operations: pure six-group arithmetic, and the few that touch the player's money.</summary>
public sealed partial class UIManager
{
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
        LoadGroups(Keys.MaxSpend, maxSpend);
        CurrencyMath.AddTwoCurrencies(maxSpend, cur);
        SaveGroups(Keys.MaxSpend, maxSpend);
        CurrencyMath.Subtract(currency, cur);
        SaveCurrency();
    }

    public void GetCurrency() => LoadGroups(Keys.Currency, currency);

    /// <summary>Saves the money, and the money record when the money reaches it.</summary>
    public void SaveCurrency()
    {
        LoadGroups(Keys.MaxCurrency, maxCur);
        if (CurrencyMath.CompareTo(currency, maxCur) >= 0) SaveGroups(Keys.MaxCurrency, currency);
        SaveGroups(Keys.Currency, currency);
    }

    // Straight to this game's store: every payout comes here, and the facade would look the engine up each time.
    private void LoadGroups(Func<int, string> key, int[] into)
    {
        var store = gameObject.Engine.Store;
        for (int g = 0; g < CurrencyMath.GroupCount; g++) into[g] = store.GetInt(key(g), 0);
    }

    private void SaveGroups(Func<int, string> key, int[] from)
    {
        var store = gameObject.Engine.Store;
        for (int g = 0; g < CurrencyMath.GroupCount; g++) store.SetInt(key(g), from[g]);
    }
}
