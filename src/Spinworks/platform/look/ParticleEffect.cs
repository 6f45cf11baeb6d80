namespace Spinworks.Platform;

public enum ParticleKind { Sparks, Money }

/// <summary>A looping particle effect that plays while its object is shown.</summary>
public sealed class ParticleEffect : Component
{
    public ParticleKind kind = ParticleKind.Sparks;
    public Color color = Color.White;
    public float radius = 0.5f;
}
