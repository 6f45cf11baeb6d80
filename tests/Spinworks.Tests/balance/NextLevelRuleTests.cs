/*
 * Checks that simulated players obey the TakeNextLevel rule. A variant makes the next level cheap
 * and early, two players play three minutes, and the milestones and timeline read back from disk
 * show whether they stepped up.
 */
using Spinworks.Balance;
using Spinworks.Publisher;

namespace Spinworks.Tests.Balance;

[RunsLong]
public sealed class NextLevelRuleTests : IDisposable
{
    private readonly BalanceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // A next level cheap and soon, so a few minutes show whether the players step up when they may.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Players_take_the_next_level_as_soon_as_offered_or_never(bool take)
    {
        var soon = new Variant("soon", new Dictionary<string, string> { [RemoteKeys.NextLevelThreshold] = "2", [RemoteKeys.NextLevelCost] = "0,0,0,0,0,200" });
        var options = BalanceRig.Small(players: 2, minutes: 3) with { Variants = [soon], Rules = new PlayerRules { TakeNextLevel = take } };
        var data = RunData.Read(_rig.Run(options, "soon"));
        // The offer must reach each player in both cases; otherwise never taking it would prove
        // nothing.
        Assert.All(data.SecondsTo("soon", "next_level_offered"), s => Assert.True(double.IsFinite(s)));
        // A milestone that was not reached has a time that is not finite, so this must match the
        // rule for each player.
        Assert.All(data.SecondsTo("soon", "next_level_taken"), s => Assert.Equal(take, double.IsFinite(s)));
        Assert.Equal(take, data.Timeline.Any(r => r.GameLevel == 2));
    }
}
