namespace Spinworks.Platform;

/// <summary>A shared look: every renderer holding this material shows a change of its colour.</summary>
public sealed class Material(string name, Color color)
{
    public string name { get; } = name;
    public Color color { get; set; } = color;

    public override string ToString() => name;
}
