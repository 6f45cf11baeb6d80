using Spinworks.Platform;

namespace Spinworks.Economy;

/// <summary>
/// The income per second over the last <see cref="WindowSeconds"/> of game time, measured from the payouts of
/// deliveries and switches, so neither a purchase nor a grant (a reward, collected offline money) moves it. Shown
/// under the money, and used to say how soon a price will be covered.
/// </summary>
public sealed class IncomeMeter : Component
{
    public const int WindowSeconds = 10;

    /// <summary>Shows the rate; its suffix carries the sign and the unit.</summary>
    public Label? rateText;

    private readonly Queue<double> _earned = new();
    private double _paidTotal;
    private float _sampleTick;
    private double _shownRate = -1;
    private double _latest;
    private readonly int[] _rateScratch = CurrencyMath.Zero();

    public static IncomeMeter? Instance => Engine.Current?.Instances.Get<IncomeMeter>();

    /// <summary>Money earned per second of game time, 0 until two samples are in.</summary>
    public double PerSecond { get; private set; }

    public override void Awake() => gameObject.Engine.Instances.Replace(this);

    public override void OnDestroy() => gameObject.Engine.Instances.Release(this);

    public override void Update()
    {
        _sampleTick -= Time.deltaTime;
        if (_sampleTick > 0) return;
        _sampleTick += 1f;
        _earned.Enqueue(_latest = _paidTotal);
        if (_earned.Count > WindowSeconds + 1) _earned.Dequeue();
        PerSecond = _earned.Count < 2 ? 0 : Math.Max(0, (_latest - _earned.Peek()) / (_earned.Count - 1));
        ShowRate();
    }

    /// <summary>Seconds until <paramref name="price"/> is covered at the present rate; 0 when it is, null when nothing comes in.</summary>
    public double? SecondsUntil(int[] price)
    {
        if (UIManager.Instance is not { } economy) return null;
        double missing = CurrencyMath.ToLong(price) - (double)CurrencyMath.ToLong(economy.currency);
        if (missing <= 0) return 0;
        return PerSecond > 0 ? missing / PerSecond : null;
    }

    /// <summary>A delivery's or a switch's payout.</summary>
    public void Paid(int[] amount) => _paidTotal += CurrencyMath.ToLong(amount);

    private void ShowRate()
    {
        if (rateText is null || PerSecond == _shownRate) return;
        _shownRate = PerSecond;
        // Built only when the shown text changes: the rate moves every second, its first digits seldom.
        Span<char> text = stackalloc char[1 + CurrencyMath.TextLength];
        text[0] = '+';
        CurrencyMath.TryFormat(CurrencyMath.FromLong((long)Math.Round(PerSecond), _rateScratch), text[1..], out int written);
        rateText.SetText(text[..(1 + written)]);
    }
}
