/*
 * Checks that AmountLabel.Show writes the same text as CurrencyMath.ParseACurrency plus the
 * currency sign, both with and without an AmountText that is kept between calls. The kept text may
 * serve several labels and changing amounts, and a label whose visible text would not change must
 * keep its string object.
 */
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

        var kept = new Label3D();
        AmountLabel.Show(kept, amount, new AmountText());
        Assert.Equal(label.text, kept.text);
    }

    [Fact]
    public void A_kept_text_follows_each_amount_it_is_asked_for_on_any_label()
    {
        var kept = new AmountText();
        // One AmountText feeds both labels, so a repeated amount is not proof that the label at
        // hand already shows it: the last hit repeats 1,234 while label 1 still shows 987,654.
        var labels = new[] { new Label3D(), new Label3D() };
        // A spinner's switch pay, then another's on the same switch, then the first again on another switch.
        var hits = new (int Label, long Amount)[] { (0, 1_234), (0, 1_234), (0, 0), (1, 987_654), (0, 1_234), (1, 1_234) };
        foreach (var (label, amount) in hits)
        {
            var groups = CurrencyMath.FromLong(amount);
            AmountLabel.Show(labels[label], groups, kept);
            Assert.Equal(CurrencyMath.ParseACurrency(groups) + CurrencyStyle.Sign, labels[label].text);
        }
    }

    [Fact]
    public void The_same_amount_again_keeps_its_string_and_another_replaces_it()
    {
        var label = new Label3D();
        AmountLabel.Show(label, CurrencyMath.FromLong(12_345));
        var first = label.text;

        // Display cuts after one decimal, so 12,345 and 12,399 both read 12.3K. Assert.Same
        // compares references, so an equal but newly built string would fail.
        AmountLabel.Show(label, CurrencyMath.FromLong(12_399));
        Assert.Same(first, label.text);

        AmountLabel.Show(label, CurrencyMath.FromLong(12_400));
        Assert.Equal("12.4K" + CurrencyStyle.Sign, label.text);
    }
}
