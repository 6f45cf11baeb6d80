namespace Spinworks.Platform;

/// <summary>
/// A change over time of one object. The runner advances it on scaled game time, clamps the eased
/// progress to [0, 1], and completes it once; overshoot of a large step is not lost, it ends the tween.
/// </summary>
public abstract class Tween
{
    protected Tween(GameObject target, float durationSeconds)
    {
        Target = target;
        DurationSeconds = durationSeconds;
    }

    public GameObject Target { get; private set; }
    public float DurationSeconds { get; private set; }
    /// <summary>Game seconds run so far; a double, so a long tween adds up its frames without drifting.</summary>
    public double ElapsedSeconds { get; private set; }
    public Ease Ease { get; private set; } = StandardEases.Default;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    private Action? _onComplete;
    private bool _begun;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public void Kill() => IsKilled = true;

    /// <summary>In a runner's list: added and not yet dropped after it ended.</summary>
    internal bool Queued { get; set; }

    /// <summary>A tween no runner holds any more, made ready to run again as if new, on <paramref name="target"/>.</summary>
    protected void Restart(GameObject target, float durationSeconds)
    {
        if (Queued) throw new InvalidOperationException("a tween still running cannot start again");
        Target = target;
        DurationSeconds = durationSeconds;
        ElapsedSeconds = 0;
        Ease = StandardEases.Default;
        IsComplete = false;
        IsKilled = false;
        _onComplete = null;
        _begun = false;
    }

    /// <summary>Reads the start values the first time the tween runs.</summary>
    protected virtual void Begin() { }

    /// <summary>Applies eased progress in [0, 1] (an eased curve may overshoot inside; the ends are exact).</summary>
    protected abstract void Apply(float easedProgress);

    // Frame times given in float seconds sum a hair short of the duration; this ends the tween on its frame.
    private const double DoneToleranceSeconds = 1e-6;

    internal void Advance(double dt)
    {
        if (IsKilled || IsComplete) return;
        if (!_begun) { _begun = true; Begin(); }
        ElapsedSeconds += dt;
        float t = ElapsedSeconds + DoneToleranceSeconds >= DurationSeconds ? 1f : Math.Clamp((float)(ElapsedSeconds / DurationSeconds), 0f, 1f);
        Apply(t >= 1f ? 1f : Ease(t));
        if (t >= 1f)
        {
            IsComplete = true;
            _onComplete?.Invoke();
        }
    }
}
