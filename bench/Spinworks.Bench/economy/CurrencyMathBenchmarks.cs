using BenchmarkDotNet.Attributes;
using Spinworks.Economy;

namespace Spinworks.Bench.Economy;

/// <summary>The money work of one frame and one payout: both run constantly in play.</summary>
[MemoryDiagnoser]
public class CurrencyMathBenchmarks
{
    private readonly int[] money = CurrencyMath.FromLong(123_456_789_012);
    private readonly int[] payout = CurrencyMath.Zero();
    private readonly int[] baseValue = CurrencyMath.FromLong(1_300);
    private readonly int[] price = CurrencyMath.FromLong(98_765_432);

    [Benchmark]
    public string DisplayText() => CurrencyMath.ParseACurrency(money);

    [Benchmark]
    public bool FiveButtonChecks()
    {
        bool any = false;
        for (int i = 0; i < 5; i++)
        {
            any |= CurrencyMath.IsAffordable(money, price);
        }

        return any;
    }

    [Benchmark]
    public int[] Payout()
    {
        Array.Copy(baseValue, payout, CurrencyMath.GroupCount);
        CurrencyMath.MultiplyACurrency(payout, 9);
        CurrencyMath.MultiplyACurrency(payout, 1.2);
        // Take it back off so every call sees the same money.
        return CurrencyMath.Subtract(CurrencyMath.AddTwoCurrencies(money, payout), payout);
    }
}
