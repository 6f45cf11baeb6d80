using System.Collections;
using System.Runtime.InteropServices;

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
    private Predicate<Sequence>? _ended;
    // Ended records of sequences that nobody holds, for the next such start.
    private readonly Stack<Sequence> _spare = new();
    // Values, not objects: amounts and sparks ask for a delayed call on almost every contact.
    private readonly List<DelayedCall> _calls = [];

    private record struct DelayedCall(Action Action, double DueAtSeconds, Component? Owner, bool Cancelled = false);

    public int RunningCount => _sequences.Count(s => s.IsRunning);

    /// <summary>Starts a sequence and runs it up to its first wait at once. A null owner makes a sequence that nothing stops but itself.</summary>
    public Sequence Start(IEnumerator routine, Component? owner) => Begin(new Sequence(routine, owner, clock));

    /// <summary>
    /// Starts a sequence that no component owns and nobody holds, as <see cref="Start"/> with no owner does; its
    /// record is used again once it ends, so trips that run all through play cost nothing to start.
    /// </summary>
    public void Run(IEnumerator routine)
    {
        if (_spare.TryPop(out var sequence)) sequence.Restart(routine, owner: null);
        else sequence = new Sequence(routine, owner: null, clock) { Reusable = true };
        Begin(sequence);
    }

    private Sequence Begin(Sequence sequence)
    {
        sequence.Step();
        if (sequence.IsRunning) _sequences.Add(sequence);
        else Ended(sequence);
        return sequence;
    }

    private bool Ended(Sequence s)
    {
        if (s.IsRunning) return false;
        if (s.Reusable) _spare.Push(s);
        return true;
    }

    public void Invoke(Action action, float seconds, Component? owner) =>
        _calls.Add(new DelayedCall(action, clock.GameTimeSeconds + seconds, owner));

    public void StopOwnedBy(Component owner)
    {
        foreach (var s in _sequences) if (s.Owner == owner) s.Stop();
    }

    public void CancelInvokes(Component owner)
    {
        for (int i = 0; i < _calls.Count; i++)
            if (_calls[i].Owner == owner) Cancel(i);
    }

    private void Cancel(int index) => _calls[index] = _calls[index] with { Cancelled = true };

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
        _sequences.RemoveAll(_ended ??= Ended);

        int callCount = _calls.Count;
        for (int i = 0; i < callCount; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || (c.Owner is { IsDestroyed: true })) { Cancel(i); continue; }
            if (IsDue(c.DueAtSeconds, clock)) { Cancel(i); c.Action(); }
        }
        DropCancelled();
    }

    // In one pass that keeps the order, with no delegate called for each of the dozens of calls waiting.
    private void DropCancelled()
    {
        var calls = CollectionsMarshal.AsSpan(_calls);
        int kept = 0;
        for (int i = 0; i < calls.Length; i++)
        {
            if (calls[i].Cancelled) continue;
            if (kept != i) calls[kept] = calls[i];
            kept++;
        }
        if (kept < calls.Length) _calls.RemoveRange(kept, calls.Length - kept);
    }

    internal void Clear()
    {
        _sequences.Clear();
        _calls.Clear();
    }

    // A sequence lives while its owner is not destroyed and its object is active.
    private static bool OwnerAlive(Component o) => !o.IsDestroyed && o.gameObject.activeInHierarchy;
}
