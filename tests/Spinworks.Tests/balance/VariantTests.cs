using Spinworks.Balance;
using Spinworks.Publisher;

namespace Spinworks.Tests.Balance;

public sealed class VariantTests : IDisposable
{
    private readonly BalanceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Doubled_prices_reach_every_milestone_later_for_the_same_players()
    {
        // The next level would set the player level back to 1 and muddle the player-level milestones.
        var options = BalanceRig.Small(players: 6, minutes: 6) with
        {
            Variants = [Variant.BuiltIn(), BalanceRig.DoubledPrices()],
            Rules = new PlayerRules { TakeNextLevel = false },
        };
        var data = RunData.Read(_rig.Run(options, "variants"));
        int compared = 0;
        foreach (string name in Milestones.Names)
        {
            double baseMedian = Percentiles.Of(data.SecondsTo("base", name), 0.5);
            double dearMedian = Percentiles.Of(data.SecondsTo("dear", name), 0.5);
            if (!double.IsFinite(baseMedian)) continue;
            compared++;
            Assert.True(dearMedian > baseMedian, $"{name}: dear {dearMedian} s, base {baseMedian} s");
        }
        Assert.True(compared >= 4, $"only {compared} milestones were reached in six minutes");
        Assert.Contains("## dear against base", BalanceRig.Read(_rig.Dir("variants"), ReportWriter.FileName));
    }

    // A next level cheap and soon, so a few minutes show whether the players step up when they may.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Players_take_the_next_level_as_soon_as_offered_or_never(bool take)
    {
        var soon = new Variant("soon", new Dictionary<string, string> { [RemoteKeys.NextLevelThreshold] = "2", [RemoteKeys.NextLevelCost] = "0,0,0,0,0,200" });
        var options = BalanceRig.Small(players: 2, minutes: 3) with { Variants = [soon], Rules = new PlayerRules { TakeNextLevel = take } };
        var data = RunData.Read(_rig.Run(options, "soon"));
        Assert.All(data.SecondsTo("soon", "next_level_offered"), s => Assert.True(double.IsFinite(s)));
        Assert.All(data.SecondsTo("soon", "next_level_taken"), s => Assert.Equal(take, double.IsFinite(s)));
        Assert.Equal(take, data.Timeline.Any(r => r.GameLevel == 2));
    }
}
