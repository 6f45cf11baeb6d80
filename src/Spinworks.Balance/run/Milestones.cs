/*
 * Builds the list of milestone names and turns a name back into its position or its report title.
 * The names are joined from the three threshold arrays and two fixed entries, so a new threshold
 * reaches Names, Count and Title by itself.
 */
namespace Spinworks.Balance;

/// <summary>The moments a run is timed to, in report order, with the names the files use.</summary>
public static class Milestones
{
    /// <summary>
    /// These three arrays must stay above Names: static fields initialise in textual order, and
    /// Names would otherwise read null.
    /// </summary>
    public static readonly int[] MergeLevels = [2, 3, 4, 5, 6];
    public static readonly int[] WheelCounts = [2, 3, 4];
    public static readonly int[] PlayerLevels = [5, 10, 20];

    public static readonly string[] Names =
    [
        .. MergeLevels.Select(l => $"merge_level_{l}"),
        .. WheelCounts.Select(w => $"wheels_{w}"),
        .. PlayerLevels.Select(l => $"player_level_{l}"),
        "next_level_offered",
        "next_level_taken",
    ];

    public static int Count => Names.Length;

    /// <summary>
    /// Gives -1 for an unknown name; "wheels_3" gives 6, after five merge levels and "wheels_2".
    /// </summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    /// <summary>What a reader calls each milestone in the report.</summary>
    public static string Title(string name) => name switch
    {
        _ when name.StartsWith("merge_level_", StringComparison.Ordinal) => "first merge to level " + name["merge_level_".Length..],
        _ when name.StartsWith("wheels_", StringComparison.Ordinal) => "wheels " + name["wheels_".Length..],
        _ when name.StartsWith("player_level_", StringComparison.Ordinal) => "player level " + name["player_level_".Length..],
        "next_level_offered" => "next level offered",
        "next_level_taken" => "next level taken",
        _ => name,
    };
}
