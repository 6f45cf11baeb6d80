using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// An amount over the field: the money text and its sign. An amount shown before takes the string it had, so
/// spinners and switches that earn what they earned before build nothing.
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
        if (!shown.SequenceEqual(label.text)) label.text = Engine.Current?.Ui.Texts.Get(shown) ?? new string(shown);
    }
}
