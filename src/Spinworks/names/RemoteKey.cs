namespace Spinworks.Names;

/// <summary>
/// One remote tuning key as the game reads it: the getter's type, the built-in default and the values
/// the game works with. A value outside them gives the default and one log line.
/// </summary>
public abstract record RemoteKey(string Name, string Meaning)
{
    /// <summary>The getter that reads it: "float", "int", "bool" or "text".</summary>
    public abstract string Type { get; }

    public abstract string DefaultText { get; }

    /// <summary>The values the game accepts, in words ("≥ 0", "> 0", "true or false").</summary>
    public abstract string RangeText { get; }

    /// <summary>A key stands for its name where a text is wanted (a configuration's map, a log line).</summary>
    public static implicit operator string(RemoteKey key) => key?.Name ?? throw new ArgumentNullException(nameof(key));
}
