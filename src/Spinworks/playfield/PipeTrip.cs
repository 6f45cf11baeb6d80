using System.Collections;
using Spinworks.Platform;

namespace Spinworks.Playfield;

/// <summary>
/// One ball's way back through a pipe into the queue, as a sequence: onto the pipe, a wait of the trip's time,
/// then into the queue. Balls go back all through play, so a holder keeps its ended trips, their tweens and
/// their wait, and sends the next ball with them.
/// </summary>
internal sealed class PipeTrip : IEnumerator
{
    private readonly BallManager _holder;
    private readonly Stack<PipeTrip> _spare;
    private GameObject _ball = null!;
    private int _pipe;
    private int _step;
    private PathTween? _tween;
    private object? _wait;
    private float _waitSeconds;

    private PipeTrip(BallManager holder, Stack<PipeTrip> spare)
    {
        _holder = holder;
        _spare = spare;
    }

    /// <summary>A trip of <paramref name="ball"/> through pipe <paramref name="pipe"/>, from the holder's spare ones when it has one.</summary>
    public static PipeTrip For(BallManager holder, Stack<PipeTrip> spare, GameObject ball, int pipe)
    {
        if (!spare.TryPop(out var trip)) trip = new PipeTrip(holder, spare);
        trip._ball = ball;
        trip._pipe = pipe;
        trip._step = 0;
        return trip;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                if (!_holder.SetOff(_ball, _pipe, ref _tween)) return End();
                Current = WaitOf(_holder.pathTime + 0.01f);
                return true;
            case 1:
                _holder.Arrive(_ball);
                return End();
            default:
                return false;
        }
    }

    // The same boxed wait for as long as the trip's time stays the same.
    private object WaitOf(float seconds)
    {
        if (_wait is null || _waitSeconds != seconds) (_wait, _waitSeconds) = (new Wait(seconds), seconds);
        return _wait;
    }

    private bool End()
    {
        Current = null;
        _ball = null!;
        _spare.Push(this);
        return false;
    }

    public void Reset() => throw new NotSupportedException("a trip runs once");
}
