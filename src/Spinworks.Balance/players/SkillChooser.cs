using System.Globalization;
using System.Text.RegularExpressions;

namespace Spinworks.Balance;

/// <summary>
/// Picks the free skill card. By income, a card's promise ("+10%", "+30%", "+20%") is spread over what it
/// touches: all wheels, one of the wheels, one of the balls; a card without a percentage promises none.
/// </summary>
public static partial class SkillChooser
{
    private const int AllWheel = 0, RandomWheel = 1, GreenBall = 2, Switch = 4;

    // A switch pays a little on passing; it beats a card that adds no income at all.
    private const double SwitchGain = 0.005;

    public static int Pick(HudView view, SkillRule rule, Random random, int wheels, int balls)
    {
        var dealt = Enumerable.Range(0, HudView.CardCount).Where(i => view.Shows(HudView.Card(i) + "/ClaimButton")).ToList();
        if (dealt.Count == 0) return -1;
        if (rule == SkillRule.Random) return dealt[random.Next(dealt.Count)];
        return dealt.OrderByDescending(i => IncomeGain(view.CardFace(i), view.CardEffect(i), wheels, balls)).ThenBy(i => i).First();
    }

    public static double IncomeGain(int face, string effect, int wheels, int balls)
    {
        if (face == Switch) return SwitchGain;
        var m = Percent().Match(effect);
        if (!m.Success) return 0;
        double share = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) / 100;
        return face switch
        {
            AllWheel => share,
            RandomWheel => share / Math.Max(1, wheels),
            GreenBall => share / Math.Max(1, balls),
            _ => share,
        };
    }

    [GeneratedRegex(@"\+(\d+(?:\.\d+)?)%")]
    private static partial Regex Percent();
}
