using System.Numerics;

namespace Spinworks.Platform;

/// <summary>
/// Leaves a fading ribbon behind its object: the last positions over <see cref="timeSeconds"/> of game time.
/// Recorded only while something reads the ribbon (the window draws it): headless nothing does, and working out
/// where a painter on a turning spinner stands, every frame, is a good share of a full field's frame. Read again
/// after a long pause, the ribbon starts afresh.
/// </summary>
public sealed class TrailRenderer : Component
{
    private const int MaxPoints = 64;

    // Real seconds a ribbon keeps being recorded after it was last read: far longer than a background window waits between pictures.
    private const double UnreadSeconds = 5.0;
    private double _lastReadRealSeconds = double.NegativeInfinity;

    // Oldest first from _first, in a ring one longer than the most points kept: a frame adds before it trims.
    private readonly double[] _at = new double[MaxPoints + 1];
    private readonly Vector3[] _positions = new Vector3[MaxPoints + 1];
    private int _first;
    private int _count;

    public Gradient colorGradient = new(Color.White, Color.Clear);
    public float timeSeconds = 0.6f;
    public float width = 0.08f;

    /// <summary>The ribbon's points, oldest first; reading them keeps the ribbon recording.</summary>
    public RecentPoints Points
    {
        get
        {
            _lastReadRealSeconds = gameObject.Engine.Clock.RealTimeSeconds;
            return new RecentPoints(this);
        }
    }

    /// <summary>The points as they stand, walked without allocating: the window reads every ribbon every frame.</summary>
    public readonly struct RecentPoints(TrailRenderer trail) : IEnumerable<Vector3>
    {
        public Enumerator GetEnumerator() => new(trail);

        IEnumerator<Vector3> IEnumerable<Vector3>.GetEnumerator() => GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

        public struct Enumerator(TrailRenderer trail) : IEnumerator<Vector3>
        {
            private int _k = -1;

            public readonly Vector3 Current => trail._positions[(trail._first + _k) % trail._positions.Length];

            readonly object System.Collections.IEnumerator.Current => Current;

            public bool MoveNext() => ++_k < trail._count;

            public void Reset() => _k = -1;

            public readonly void Dispose() { }
        }
    }

    public override void OnEnable() => _first = _count = 0;

    public override void Update()
    {
        var clock = gameObject.Engine.Clock;
        if (clock.RealTimeSeconds - _lastReadRealSeconds > UnreadSeconds)
        {
            _first = _count = 0;
            return;
        }
        double now = clock.GameTimeSeconds;
        int last = (_first + _count) % _at.Length;
        _at[last] = now;
        _positions[last] = transform.position;
        _count++;
        while (_count > 0 && now - _at[_first] > timeSeconds) DropOldest();
        while (_count > MaxPoints) DropOldest();
    }

    private void DropOldest()
    {
        _first = (_first + 1) % _at.Length;
        _count--;
    }
}
