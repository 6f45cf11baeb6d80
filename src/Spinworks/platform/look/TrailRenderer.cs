using System.Numerics;

namespace Spinworks.Platform;

/// <summary>Leaves a fading ribbon behind its object: the last positions over <see cref="timeSeconds"/> of game time.</summary>
public sealed class TrailRenderer : Component
{
    private readonly Queue<(double At, Vector3 Position)> _points = new();

    public Gradient colorGradient = new(Color.White, Color.Clear);
    public float timeSeconds = 0.6f;
    public float width = 0.08f;

    public IEnumerable<Vector3> Points => _points.Select(p => p.Position);

    public override void OnEnable() => _points.Clear();

    public override void Update()
    {
        double now = gameObject.Engine.Clock.GameTimeSeconds;
        _points.Enqueue((now, transform.position));
        while (_points.Count > 0 && now - _points.Peek().At > timeSeconds) _points.Dequeue();
        while (_points.Count > 64) _points.Dequeue();
    }
}
