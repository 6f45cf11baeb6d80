namespace Spinworks.Platform;

/// <summary>Plays a short named animation when a trigger is set; the window shows the latest one.</summary>
public sealed class Animator : Component
{
    private readonly List<string> _history = [];

    public string? LastTrigger { get; private set; }
    public double LastTriggerGameTime { get; private set; } = double.NegativeInfinity;
    public IReadOnlyList<string> History => _history;

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        LastTriggerGameTime = gameObject.Engine.Clock.GameTimeSeconds;
        _history.Add(trigger);
        if (_history.Count > 32) _history.RemoveAt(0);
    }
}
