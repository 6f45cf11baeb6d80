using System.Text.Json;

namespace Spinworks.Balance;

/// <summary>What a run's folder holds: who played, how long, which variants, which slice. Written as run.json, read by a merge.</summary>
public sealed record RunManifest(int Players, int Minutes, int Seed, IReadOnlyList<string> Variants, string Strategy, int ShardIndex, int ShardCount)
{
    public const string FileName = "run.json";

    public static RunManifest Of(BalanceOptions o) =>
        new(o.Players, o.Minutes, o.Seed, [.. o.Variants.Select(v => v.Name)], o.StrategyText, o.ShardIndex, o.ShardCount);

    /// <summary>The same run as a whole, not a slice of it.</summary>
    public RunManifest AsWhole() => this with { ShardIndex = 1, ShardCount = 1 };

    public void Write(string dir) =>
        File.WriteAllText(Path.Combine(dir, FileName), JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true }) + "\n");

    public static RunManifest Read(string dir)
    {
        string path = Path.Combine(dir, FileName);
        try
        {
            return JsonSerializer.Deserialize<RunManifest>(File.ReadAllText(path)) ?? throw new BalanceUsageException($"{path} is empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new BalanceUsageException($"{path} cannot be read: {e.Message}");
        }
    }
}
