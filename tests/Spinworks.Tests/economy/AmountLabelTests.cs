using Spinworks.Economy;
using Spinworks.Platform;

namespace Spinworks.Tests.Economy;

public class AmountLabelTests
{
    public static TheoryData<int[]> Amounts => new()
    {
        new[] { 0, 0, 0, 0, 0, 0 },
        new[] { 0, 0, 0, 0, 12, 345 },
        new[] { 999, 999, 999, 999, 999, 999 },
        // Groups not yet carried, the widest texts there are.
        new[] { int.MaxValue, int.MinValue, 0, 0, 0, 0 },
        new[] { 0, 0, 0, 0, 0, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Shows_the_money_text_and_its_sign(int[] amount)
    {
        var label = new Label3D();
        AmountLabel.Show(label, amount);
        Assert.Equal(CurrencyMath.ParseACurrency(amount) + CurrencyStyle.Sign, label.text);
    }

    [Fact]
    public void The_same_amount_again_keeps_its_string_and_another_replaces_it()
    {
        var label = new Label3D();
        AmountLabel.Show(label, CurrencyMath.FromLong(12_345));
        var first = label.text;

        AmountLabel.Show(label, CurrencyMath.FromLong(12_399));
        Assert.Same(first, label.text);

        AmountLabel.Show(label, CurrencyMath.FromLong(12_400));
        Assert.Equal("12.4K" + CurrencyStyle.Sign, label.text);
    }
}
