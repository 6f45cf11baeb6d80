using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// An amount over the field: the money text and its sign. The same amount shown again keeps its string, so a
/// spinner that earns what it earned last time builds nothing.
/// </summary>
public static class AmountLabel
{
    public static void Show(Label3D label, int[] amount)
    {
        const string sign = CurrencyStyle.Sign;
        Span<char> text = stackalloc char[CurrencyMath.TextLength + sign.Length];
        CurrencyMath.TryFormat(amount, text, out int written);
        sign.CopyTo(text[written..]);
        var shown = text[..(written + sign.Length)];
        if (!shown.SequenceEqual(label.text)) label.text = new string(shown);
    }
}
