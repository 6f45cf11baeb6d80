namespace Spinworks.Platform;

/// <summary>
/// Turns real time into whole fixed steps, so the game advances the same however often the window draws: a
/// slow or skipped frame owes several steps and gets them, a few per frame, until it has caught up.
/// </summary>
public sealed class StepClock(double stepSeconds)
{
    /// <summary>At most this many steps in one frame, so catching up never freezes the window for long.</summary>
    public const int MaxStepsPerFrame = 12;

    /// <summary>Time owed beyond this (a debugger stop, a suspended machine) is let go rather than run.</summary>
    public const double MaxOwedSeconds = 1.0;

    private double _last = double.NaN;
    private double _owed;

    public double StepSeconds { get; } = stepSeconds;

    /// <summary>Real seconds let go so far because the game fell too far behind.</summary>
    public double DroppedSeconds { get; private set; }

    /// <summary>How many steps are due at <paramref name="nowSeconds"/> of real time; the first call gives one, so the first picture shows a game that ran.</summary>
    public int Due(double nowSeconds)
    {
        if (double.IsNaN(_last))
        {
            _last = nowSeconds;
            return 1;
        }
        _owed += Math.Max(0, nowSeconds - _last);
        _last = nowSeconds;
        if (_owed > MaxOwedSeconds)
        {
            DroppedSeconds += _owed - MaxOwedSeconds;
            _owed = MaxOwedSeconds;
        }
        // A hair of tolerance: a frame that took 16.66 ms of a 16.67 ms step still owes that step.
        int steps = (int)Math.Min(MaxStepsPerFrame, Math.Floor(_owed / StepSeconds + 1e-3));
        _owed = Math.Max(0, _owed - steps * StepSeconds);
        return steps;
    }

    /// <summary>Seconds until the next step falls due.</summary>
    public double UntilNextStep => Math.Max(0, StepSeconds - _owed);
}
