namespace Spinworks.Platform;

/// <summary>The sound queue of the running engine, as game code calls it.</summary>
public static class Sounds
{
    public static void Play(SoundCue cue, float pitch = 1f) => Engine.Require().Sounds.Play(cue, pitch);
}
