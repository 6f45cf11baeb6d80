/*
 * Checks that a batch split into slices and merged again gives the same files as the batch played
 * whole. The slices are run with the same options except for their shard numbers, then merged from
 * their folders. Incomplete or repeated sets of slices must be refused.
 */
using Spinworks.Balance;

namespace Spinworks.Tests.Balance;

[RunsLong]
public sealed class SliceMergeTests : IDisposable
{
    private readonly BalanceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Slices_merged_give_the_files_of_the_whole_run()
    {
        // Each run plays its three players at once: the jobs change no file (see BalanceRunTests).
        var options = BalanceRig.Small(players: 3, minutes: 3) with { Jobs = 3 };
        string whole = _rig.Run(options, "whole");
        string one = _rig.Run(options with { ShardIndex = 1, ShardCount = 2 }, "one");
        string two = _rig.Run(options with { ShardIndex = 2, ShardCount = 2 }, "two");
        // Three players do not split evenly: slice 1 gets player 0 and slice 2 gets players 1 and
        // 2, numbered as in the whole run.
        Assert.Equal([0], RunData.Read(one).Milestones.Select(r => r.Player).Distinct());
        Assert.Equal([1, 2], RunData.Read(two).Milestones.Select(r => r.Player).Distinct());

        string merged = _rig.Dir("merged");
        // The slices are handed over in reverse, so the merge must put the rows in order itself.
        Assert.Equal(0, BalanceApp.Merge(options with { Out = merged, Merge = [two, one] }));
        foreach (string file in (string[])[CsvFiles.MilestonesFile, CsvFiles.TimelineFile, ReportWriter.FileName, RunManifest.FileName])
            Assert.Equal(BalanceRig.Read(whole, file), BalanceRig.Read(merged, file));

        var missing = Assert.Throws<BalanceUsageException>(() => BalanceApp.Merge(options with { Out = _rig.Dir("half"), Merge = [one] }));
        Assert.Contains("slice is missing", missing.Message);
        // The set is complete here, yet the repeated slice alone must be enough to refuse it.
        Assert.Throws<BalanceUsageException>(() => BalanceApp.Merge(options with { Out = _rig.Dir("twice"), Merge = [one, one, two] }));
    }
}
