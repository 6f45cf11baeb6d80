namespace Spinworks.Economy;

/// <summary>How money is written everywhere: the amount, then a green dollar sign.</summary>
public static class CurrencyStyle
{
    public const string Sign = "<color=#68FF00>$</color>";
}
