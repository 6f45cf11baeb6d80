namespace Spinworks.Platform;

/// <summary>Sounds its cue each time its object is shown (a pop-up opening, say).</summary>
public sealed class SoundOnShow : Component
{
    public SoundCue cue = SoundCue.Offer;

    public override void OnEnable() => gameObject.Engine.Sounds.Play(cue);
}
