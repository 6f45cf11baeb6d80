namespace Spinworks.Platform;

/// <summary>What a widget does, told when the pointer rests on it (the window shows it after half a second).</summary>
public sealed class Tooltip : Component
{
    public const double DelaySeconds = 0.5;

    public string text = "";

    /// <summary>A live text in place of <see cref="text"/> (a price that changes, a time until affordable).</summary>
    public Func<string>? describe;

    public string Text => describe?.Invoke() ?? text;
}
