using System.Collections;

namespace Spinworks.Platform;

/// <summary>One running timed sequence: an enumerator that yields <see cref="Wait"/>, null (next frame) or a nested enumerator.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();
    private double _waitLeftSeconds;

    internal Sequence(IEnumerator routine, Component? owner)
    {
        _stack.Push(routine);
        Owner = owner;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Advances by <paramref name="dt"/> game seconds; a wait that ends mid-step hands its overshoot to the next wait.</summary>
    internal void Step(double dt)
    {
        if (!IsRunning) return;
        _waitLeftSeconds -= dt;
        while (IsRunning && _waitLeftSeconds <= 0)
        {
            if (_stack.Count == 0) { IsRunning = false; return; }
            var top = _stack.Peek();
            if (!top.MoveNext()) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case Wait w: _waitLeftSeconds += w.Seconds; break;
                case IEnumerator nested: _stack.Push(nested); break;
                default: _waitLeftSeconds = Math.Max(_waitLeftSeconds, 0) + 1e-9; return; // null: resume next frame
            }
        }
    }
}
