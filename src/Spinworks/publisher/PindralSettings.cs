namespace Spinworks.Publisher;

/// <summary>The game's identity towards the publisher's back end; build data, never logged or written out.</summary>
public sealed record PindralSettings(string GameID, string GameSecret)
{
    // The secret stays out of logs and dumps even when the record is printed.
    public override string ToString() => $"PindralSettings {{ GameID = {GameID} }}";
}
