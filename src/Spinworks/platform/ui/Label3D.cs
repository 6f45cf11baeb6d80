namespace Spinworks.Platform;

/// <summary>A text shown over its object's position in the scene (an amount floating over a ball).</summary>
public sealed class Label3D : Component
{
    public string text = "";
    public float fontSize = 20f;
    public Color color = Color.White;
}
