namespace Spinworks.Platform;

/// <summary>Why the last save failed, as far as the player can act on it.</summary>
public enum SaveFailure
{
    None,
    DiskFull,
    /// <summary>Another program holds the saved game.</summary>
    Locked,
    Other,
}
