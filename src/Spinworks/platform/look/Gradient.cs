namespace Spinworks.Platform;

/// <summary>A colour gradient from head to tail.</summary>
public sealed record Gradient(Color Start, Color End)
{
    public Color Evaluate(float t) => Color.Lerp(Start, End, Math.Clamp(t, 0f, 1f));
}
