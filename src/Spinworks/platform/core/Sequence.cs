using System.Collections;

namespace Spinworks.Platform;

/// <summary>One running timed sequence: an enumerator that yields <see cref="Wait"/>, null (next frame) or a nested enumerator.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Clock _clock;
    private double _dueAtSeconds;
    private long _dueAtFrame = -1;

    internal Sequence(IEnumerator routine, Component? owner, Clock clock)
    {
        _clock = clock;
        Restart(routine, owner);
    }

    public Component? Owner { get; private set; }
    public bool IsRunning { get; private set; }

    /// <summary>Set on a sequence that nobody holds: its runner takes it back once it ends, to run the next one.</summary>
    internal bool Reusable { get; init; }

    /// <summary>Starts this (ended) record afresh on <paramref name="routine"/>.</summary>
    internal void Restart(IEnumerator routine, Component? owner)
    {
        _stack.Clear();
        _stack.Push(routine);
        Owner = owner;
        IsRunning = true;
        _dueAtFrame = -1;
        _dueAtSeconds = _clock.GameTimeSeconds;
    }

    public void Stop() => IsRunning = false;

    /// <summary>
    /// Runs on while its wait is over. Each wait is due a number of game seconds after the previous one was
    /// due, not after now, so a step that overshoots hands the excess on; a frame yield waits for the next frame
    /// whatever the time scale.
    /// </summary>
    internal void Step()
    {
        if (!IsRunning) return;
        if (_dueAtFrame >= 0)
        {
            if (_clock.FrameCount < _dueAtFrame) return;
            _dueAtFrame = -1;
            _dueAtSeconds = _clock.GameTimeSeconds;
        }
        while (IsRunning && SequenceRunner.IsDue(_dueAtSeconds, _clock))
        {
            if (_stack.Count == 0) { IsRunning = false; return; }
            var top = _stack.Peek();
            if (!top.MoveNext()) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case Wait w: _dueAtSeconds += w.Seconds; break;
                case IEnumerator nested: _stack.Push(nested); break;
                case null: _dueAtFrame = _clock.FrameCount + 1; return;
                // A bare number would read as seconds but wait a frame; refuse it rather than run on mistimed.
                case var other:
                    IsRunning = false;
                    throw new InvalidOperationException(
                        $"the sequence of {Owner?.gameObject.Path ?? "no owner"} yielded {other} ({other.GetType().Name}): yield a Wait, null for the next frame, or a nested sequence");
            }
        }
    }
}
