namespace Spinworks.Balance;

/// <summary>
/// What a player keeps in mind between purchases: the money shown, the income it senses, and how much each kind
/// of purchase was seen to raise the income (a share of the income before it), learnt as it plays.
/// </summary>
public sealed class PurchaseMemory
{
    /// <summary>Seconds after a purchase at which its effect on the income is judged.</summary>
    public const double JudgeAfterSeconds = 30;

    // First guesses of what each kind adds, as a share of the income; offline income adds nothing while playing.
    private static readonly double[] FirstGuess = [0.25, 0.15, 0.2, 0.8, 0];
    private const double Learning = 0.5;
    private const double MinGain = 0.01, MaxGain = 3;

    private readonly double[] _gain = [.. FirstGuess];
    private (Purchase Purchase, double IncomeBefore, double JudgeAt)? _pending;

    public double Money { get; set; }
    public double IncomePerSecond { get; set; }

    public double Gain(Purchase p) => _gain[(int)p];

    public double PaybackSeconds(ShopItem item) =>
        item.Blocked || double.IsNaN(item.Price) ? double.PositiveInfinity : item.Price / Math.Max(1e-9, IncomePerSecond * _gain[(int)item.Purchase]);

    public double SecondsToAfford(double price) => price <= Money ? 0 : (price - Money) / Math.Max(1e-9, IncomePerSecond);

    public void Bought(Purchase p, double nowSeconds)
    {
        // A purchase judged before the next one starts; one bought on top of another spoils the first's reading.
        _pending = IncomePerSecond > 0 ? (p, IncomePerSecond, nowSeconds + JudgeAfterSeconds) : null;
    }

    public void Observe(double nowSeconds)
    {
        if (_pending is not { } p || nowSeconds < p.JudgeAt) return;
        _pending = null;
        double seen = Math.Clamp((IncomePerSecond - p.IncomeBefore) / p.IncomeBefore, MinGain, MaxGain);
        _gain[(int)p.Purchase] += Learning * (seen - _gain[(int)p.Purchase]);
    }
}
