using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// Tells whether the picture would differ from the last one drawn, from what the renderer reads: which shapes,
/// labels and widgets are live, where the shapes stand and what the texts say. A window in the background
/// draws only when it would.
/// </summary>
public sealed class PictureChange
{
    private int _lastDrawn;

    /// <summary>True when the picture changed since the last call that answered true (or since the first call).</summary>
    public bool SinceLastDrawn(Engine engine)
    {
        int now = Signature(engine);
        if (now == _lastDrawn) return false;
        _lastDrawn = now;
        return true;
    }

    private static int Signature(Engine engine)
    {
        var hash = new HashCode();
        hash.Add(engine.Ui.VisibleWidgets().Count);
        foreach (var c in engine.AllComponents)
        {
            if (!c.isActiveAndEnabled) continue;
            switch (c)
            {
                case MeshRenderer or TrailRenderer or ParticleEffect:
                    hash.Add(c.transform.localToWorldMatrix);
                    break;
                case Label3D l:
                    hash.Add(l.text);
                    hash.Add(l.transform.position);
                    break;
                case Label l:
                    hash.Add(l.text);
                    break;
                case Widget w:
                    hash.Add(w.Rect);
                    break;
            }
        }
        return hash.ToHashCode();
    }
}
