namespace Spinworks.Economy;

/// <summary>How money is written everywhere: the amount, then a green dollar sign.</summary>
public static class CurrencyStyle
{
    /// <summary>On the dark HUD.</summary>
    public const string Sign = "<color=#68FF00>$</color>";

    /// <summary>On coloured or light fills, where the green would not stand out.</summary>
    public const string PlainSign = "$";
}
