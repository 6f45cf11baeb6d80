using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// The engine's drawable components by kind, in the engine's order, sorted out again only when its list of
/// components changed: a late field holds thousands, and most frames add or drop none. Disabled ones stay
/// listed; the passes skip them.
/// </summary>
public sealed class SceneParts
{
    private readonly Dictionary<MeshRenderer, KeptShape> _previous = [];
    private Engine? _engine;
    private int _count = -1;
    private Component? _last;

    public List<KeptShape> Meshes { get; } = [];
    public List<TrailRenderer> Trails { get; } = [];
    public List<ParticleEffect> Particles { get; } = [];
    public List<Label3D> Labels { get; } = [];

    /// <summary>Sorts the components out again if the engine's list changed since the last call.</summary>
    public void Refresh(Engine engine)
    {
        var all = engine.AllComponents;
        // New components go on the end and dropped ones leave in place, so any change moves the count or the last entry.
        var last = all.Count > 0 ? all[^1] : null;
        if (engine == _engine && all.Count == _count && ReferenceEquals(last, _last)) return;
        _engine = engine;
        _count = all.Count;
        _last = last;

        // Shapes keep what they worked out; a component added anywhere may be an animator over one of them.
        _previous.Clear();
        foreach (var kept in Meshes) _previous[kept.Mesh] = kept;
        Meshes.Clear();
        Trails.Clear();
        Particles.Clear();
        Labels.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            switch (all[i])
            {
                case MeshRenderer m:
                    var kept = _previous.GetValueOrDefault(m) ?? new KeptShape(m);
                    kept.ForgetAnimator();
                    Meshes.Add(kept);
                    break;
                case TrailRenderer t: Trails.Add(t); break;
                case ParticleEffect p: Particles.Add(p); break;
                case Label3D l: Labels.Add(l); break;
            }
        }
        _previous.Clear();
    }
}
