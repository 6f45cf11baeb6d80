/*
 * Reads each folder, refuses sets that do not form one complete run, and returns the combined rows
 * as a single RunData. Manifests are compared first, then the player numbers, and only then are
 * rows joined, so a failed check throws BalanceUsageException before anything is merged. The list
 * needs at least one folder, since the first serves as the reference.
 */
namespace Spinworks.Balance;

/// <summary>Joins the folders of the slices of one run into the rows of the whole run, checking they belong together.</summary>
public static class ShardMerge
{
    public static RunData Join(IReadOnlyList<string> dirs)
    {
        var parts = dirs.Select(d => (Dir: d, Data: RunData.Read(d))).ToList();
        var whole = parts[0].Data.Manifest.AsWhole();
        foreach (var (dir, data) in parts)
        {
            var m = data.Manifest.AsWhole();
            if (m.Players != whole.Players || m.Minutes != whole.Minutes || m.Seed != whole.Seed || m.Strategy != whole.Strategy
                || !m.Variants.SequenceEqual(whole.Variants))
                throw new BalanceUsageException($"{dir} holds another run than {parts[0].Dir} (players, hours, seed, strategy or variants differ)");
        }
        // Distinct is applied within each folder, as a player has many rows there; a number that
        // still repeats comes from two folders.
        var players = parts.SelectMany(p => p.Data.Milestones.Select(r => r.Player).Distinct().Select(player => (player, p.Dir))).ToList();
        var twice = players.GroupBy(p => p.player).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new BalanceUsageException($"player {twice.Key} is in both {string.Join(" and ", twice.Select(t => t.Dir))}");
        // Counting is enough only because duplicates were ruled out just before; otherwise one
        // could hide a gap.
        int missing = whole.Players - players.Count;
        if (missing > 0) throw new BalanceUsageException($"{missing} of the {whole.Players} players are in none of the folders: a slice is missing");

        var order = whole.Variants.Select((v, i) => (v, i)).ToDictionary(x => x.v, x => x.i);
        // Variants follow the manifest's order, not the alphabet. The sort is stable, so each
        // player's rows keep the order they had in their file.
        var milestones = parts.SelectMany(p => p.Data.Milestones).OrderBy(r => order[r.Variant]).ThenBy(r => r.Player).ToList();
        var timeline = parts.SelectMany(p => p.Data.Timeline).OrderBy(r => order[r.Variant]).ThenBy(r => r.Player).ToList();
        return new RunData(whole, milestones, timeline);
    }
}
