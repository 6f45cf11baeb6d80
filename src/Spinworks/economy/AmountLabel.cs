using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// An amount over the field: the money text and its sign. An amount shown before takes the string it had, so
/// spinners and switches that earn what they earned before build nothing.
/// </summary>
public static class AmountLabel
{
    /// <summary>The most characters an amount's text takes.</summary>
    public static readonly int TextLength = CurrencyMath.TextLength + CurrencyStyle.Sign.Length;

    public static void Show(Label3D label, int[] amount)
    {
        Span<char> text = stackalloc char[TextLength];
        var shown = Format(amount, text);
        if (!shown.SequenceEqual(label.text)) label.text = Engine.Current?.Ui.Texts.Get(shown) ?? new string(shown);
    }

    /// <summary>Shows <paramref name="amount"/> by the text <paramref name="kept"/> holds for it.</summary>
    public static void Show(Label3D label, int[] amount, AmountText kept)
    {
        string shown = kept.Of(amount);
        if (label.text != shown) label.text = shown;
    }

    /// <summary>The text of <paramref name="amount"/>, written into <paramref name="text"/>.</summary>
    public static ReadOnlySpan<char> Format(int[] amount, Span<char> text)
    {
        const string sign = CurrencyStyle.Sign;
        CurrencyMath.TryFormat(amount, text, out int written);
        sign.CopyTo(text[written..]);
        return text[..(written + sign.Length)];
    }
}
