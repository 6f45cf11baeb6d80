using Spinworks.Economy;

namespace Spinworks.Playfield;

/// <summary>
/// A spinner's last worked-out level value and the inputs it came from: a spinner earns at the same level over
/// and over, and the series takes two products and a sum per level, so it is worked out again only when the
/// level, a base or the tier factor changes.
/// </summary>
internal sealed class LevelValueMemo
{
    private readonly int[] _spinnerBase = CurrencyMath.Zero();
    private readonly int[] _incrementBase = CurrencyMath.Zero();
    private readonly int[] _baseValue = CurrencyMath.Zero();
    private readonly int[] _incrementValue = CurrencyMath.Zero();
    private int _tierMulti;
    private int _level = -1;

    /// <summary>Fills <paramref name="baseValue"/> and <paramref name="incrementValue"/> as <see cref="SpinnerManager.LevelValue(int[], int[], int, int, int[], int[])"/> does.</summary>
    public void Fill(int[] spinnerBase, int[] incrementBase, int tierMulti, int level, int[] baseValue, int[] incrementValue)
    {
        if (level != _level || tierMulti != _tierMulti
            || !spinnerBase.AsSpan().SequenceEqual(_spinnerBase) || !incrementBase.AsSpan().SequenceEqual(_incrementBase))
        {
            SpinnerManager.LevelValue(spinnerBase, incrementBase, tierMulti, level, _baseValue, _incrementValue);
            spinnerBase.CopyTo(_spinnerBase, 0);
            incrementBase.CopyTo(_incrementBase, 0);
            _tierMulti = tierMulti;
            _level = level;
        }
        _baseValue.CopyTo(baseValue, 0);
        _incrementValue.CopyTo(incrementValue, 0);
    }
}
