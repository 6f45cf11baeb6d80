namespace Spinworks.Platform;

/// <summary>One sound asked for: which, and its pitch as a factor of the effect's own (1 unchanged).</summary>
public readonly record struct SoundRequest(SoundCue Cue, float Pitch);
