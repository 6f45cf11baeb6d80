namespace Spinworks.Platform;

/// <summary>The moments the game makes a sound for; the window turns each into an effect.</summary>
public enum SoundCue
{
    Delivery,
    Purchase,
    Merge,
    LevelUp,
    Offer,
    Press,
}
