using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// The text of an amount, kept with the amount it was made from: a spinner earns the same at every switch it
/// passes until its level or its bases change, so most hits need no text built.
/// </summary>
public sealed class AmountText
{
    private readonly int[] _madeFrom = CurrencyMath.Zero();
    private string? _text;

    /// <summary>The money text and its sign for <paramref name="amount"/>, as <see cref="AmountLabel"/> shows it.</summary>
    public string Of(int[] amount)
    {
        if (_text is not null && amount.AsSpan().SequenceEqual(_madeFrom)) return _text;
        Span<char> text = stackalloc char[AmountLabel.TextLength];
        var shown = AmountLabel.Format(amount, text);
        _text = Engine.Current?.Ui.Texts.Get(shown) ?? new string(shown);
        amount.CopyTo(_madeFrom, 0);
        return _text;
    }
}
