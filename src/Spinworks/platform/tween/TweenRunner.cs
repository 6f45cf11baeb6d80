namespace Spinworks.Platform;

/// <summary>Runs every tween once per frame after the sequences; a tween of a destroyed object is dropped.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public int ActiveCount => _tweens.Count;

    /// <summary>The curves path tweens share.</summary>
    public PathCache Paths { get; } = new();

    public T Add<T>(T tween) where T : Tween
    {
        if (tween.Queued) throw new InvalidOperationException("the tween is running already");
        tween.Queued = true;
        _tweens.Add(tween);
        return tween;
    }

    public void KillTweensOf(GameObject target)
    {
        foreach (var t in _tweens) if (t.Target == target) t.Kill();
    }

    internal void Step(double dt)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Target.IsDestroyed) t.Kill();
            t.Advance(dt);
        }
        _tweens.RemoveAll(Ended);
    }

    private static readonly Predicate<Tween> Ended = static t =>
    {
        if (!t.IsKilled && !t.IsComplete) return false;
        t.Queued = false;
        return true;
    };
}
