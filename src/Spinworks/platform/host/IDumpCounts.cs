namespace Spinworks.Platform;

/// <summary>A component of the running scene that reports its counts in the dump.</summary>
public interface IDumpCounts
{
    void WriteCounts(System.Text.Json.Utf8JsonWriter writer);
}
