namespace Spinworks.Platform;

/// <summary>
/// The sounds the game asked for since the window last took them. Deliveries come in bursts (every spinner of a
/// busy field), so at most <see cref="DeliveriesPerSecond"/> of them sound in any second of real time; the rest are
/// dropped. Headless nobody takes them, so the queue keeps only the latest few.
/// </summary>
public sealed class SoundQueue(Clock clock)
{
    public const int DeliveriesPerSecond = 4;
    public const int Capacity = 32;

    private readonly List<SoundRequest> _pending = [];
    private readonly Queue<double> _recentDeliveries = new();

    public IReadOnlyList<SoundRequest> Pending => _pending;

    public void Play(SoundCue cue, float pitch = 1f)
    {
        if (cue == SoundCue.Delivery && !RoomForDelivery()) return;
        if (_pending.Count == Capacity) _pending.RemoveAt(0);
        _pending.Add(new SoundRequest(cue, pitch));
    }

    /// <summary>Hands over what is pending and starts afresh.</summary>
    public SoundRequest[] Take()
    {
        var taken = _pending.ToArray();
        _pending.Clear();
        return taken;
    }

    private bool RoomForDelivery()
    {
        double now = clock.RealTimeSeconds;
        while (_recentDeliveries.Count > 0 && now - _recentDeliveries.Peek() >= 1.0) _recentDeliveries.Dequeue();
        if (_recentDeliveries.Count >= DeliveriesPerSecond) return false;
        _recentDeliveries.Enqueue(now);
        return true;
    }
}
