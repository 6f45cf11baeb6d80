using System.Collections;

namespace Spinworks.Platform;

/// <summary>
/// Timed sequences and delayed calls, both on scaled game time, stepped once per frame after Update.
/// Times count from the game time of the frame that started them, so a wait begun in Update lasts its whole length.
/// </summary>
public sealed class SequenceRunner(Clock clock)
{
    // A wait given in float seconds lands a hair off the double frame times; this keeps it on its frame.
    private const double DueToleranceSeconds = 1e-6;

    private readonly List<Sequence> _sequences = [];
    private readonly List<DelayedCall> _calls = [];

    private sealed class DelayedCall(Action action, double dueAtSeconds, Component? owner)
    {
        public readonly Action Action = action;
        public readonly double DueAtSeconds = dueAtSeconds;
        public readonly Component? Owner = owner;
        public bool Cancelled;
    }

    public int RunningCount => _sequences.Count(s => s.IsRunning);

    /// <summary>Starts a sequence and runs it up to its first wait at once. A null owner makes a sequence that nothing stops but itself.</summary>
    public Sequence Start(IEnumerator routine, Component? owner)
    {
        var sequence = new Sequence(routine, owner, clock);
        sequence.Step();
        if (sequence.IsRunning) _sequences.Add(sequence);
        return sequence;
    }

    public void Invoke(Action action, float seconds, Component? owner) =>
        _calls.Add(new DelayedCall(action, clock.GameTimeSeconds + seconds, owner));

    public void StopOwnedBy(Component owner)
    {
        foreach (var s in _sequences) if (s.Owner == owner) s.Stop();
    }

    public void CancelInvokes(Component owner)
    {
        foreach (var c in _calls) if (c.Owner == owner) c.Cancelled = true;
    }

    internal static bool IsDue(double dueAtSeconds, Clock clock) => clock.GameTimeSeconds + DueToleranceSeconds >= dueAtSeconds;

    internal void Step()
    {
        // Sequences started during this step wait for the next frame: iterate over the count at entry.
        int count = _sequences.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _sequences[i];
            if (s.Owner is { } o && !OwnerAlive(o)) s.Stop();
            s.Step();
        }
        _sequences.RemoveAll(s => !s.IsRunning);

        int callCount = _calls.Count;
        for (int i = 0; i < callCount; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || (c.Owner is { IsDestroyed: true })) { c.Cancelled = true; continue; }
            if (IsDue(c.DueAtSeconds, clock)) { c.Cancelled = true; c.Action(); }
        }
        _calls.RemoveAll(c => c.Cancelled);
    }

    internal void Clear()
    {
        _sequences.Clear();
        _calls.Clear();
    }

    // A sequence lives while its owner is not destroyed and its object is active.
    private static bool OwnerAlive(Component o) => !o.IsDestroyed && o.gameObject.activeInHierarchy;
}
