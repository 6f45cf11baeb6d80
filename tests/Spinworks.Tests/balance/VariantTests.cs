/*
 * Checks that prices matter in the simulation: with doubled prices the median player must reach
 * each compared milestone later. Both variants are played by the same six players in one run, and
 * the times are read back from its files.
 */
using Spinworks.Balance;
using Spinworks.Publisher;

namespace Spinworks.Tests.Balance;

[RunsLong]
public sealed class VariantTests : IDisposable
{
    private readonly BalanceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Doubled_prices_reach_every_milestone_later_for_the_same_players()
    {
        // The next level would set the player level back to 1 and muddle the player-level milestones. Twelve games
        // on four threads: the jobs change no file (see BalanceRunTests).
        var options = BalanceRig.Small(players: 6, minutes: 6) with
        {
            Jobs = 4,
            Variants = [Variant.BuiltIn(), BalanceRig.DoubledPrices()],
            Rules = new PlayerRules { TakeNextLevel = false },
        };
        var data = RunData.Read(_rig.Run(options, "variants"));
        int compared = 0;
        foreach (string name in Milestones.Names)
        {
            double baseMedian = Percentiles.Of(data.SecondsTo("base", name), 0.5);
            double dearMedian = Percentiles.Of(data.SecondsTo("dear", name), 0.5);
            // A milestone the median base player did not reach in six minutes has no time to
            // compare with.
            if (!double.IsFinite(baseMedian)) continue;
            compared++;
            Assert.True(dearMedian > baseMedian, $"{name}: dear {dearMedian} s, base {baseMedian} s");
        }
        // Guards against a pass in which nearly all milestones were skipped above.
        Assert.True(compared >= 4, $"only {compared} milestones were reached in six minutes");
        Assert.Contains("## dear against base", BalanceRig.Read(_rig.Dir("variants"), ReportWriter.FileName));
    }
}
