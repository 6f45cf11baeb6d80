namespace Spinworks.Desktop;

/// <summary>Prints the remote key catalogue: name, type, default, accepted values and meaning, one key a line.</summary>
public static class RemoteKeyList
{
    public static void Write(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        string[][] rows =
        [
            ["key", "type", "default", "accepted", "meaning"],
            .. RemoteKeys.All.Select(k => new[] { k.Name, k.Type, k.DefaultText, k.RangeText, k.Meaning }),
        ];
        int[] widths = [.. Enumerable.Range(0, 4).Select(c => rows.Max(r => r[c].Length))];
        foreach (string[] row in rows)
            output.WriteLine(string.Join("  ", row.Select((cell, c) => c < widths.Length ? cell.PadRight(widths[c]) : cell)));
    }
}
