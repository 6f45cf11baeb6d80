using Spinworks.Platform;

namespace Spinworks.Tests;

/// <summary>
/// The engine's components of one type, in creation order, looked for again only when the engine's list changed:
/// a test that checks a few kinds every frame need not walk all of a late game's thousand components each time.
/// </summary>
public sealed class LiveComponents<T>(Engine engine) where T : Component
{
    private readonly List<T> _found = [];
    private int _count = -1;
    private Component? _last;

    /// <summary>As the engine's list holds them: destroyed ones stay until the engine drops them.</summary>
    public IReadOnlyList<T> All
    {
        get
        {
            var all = engine.AllComponents;
            // New components go on the end and dropped ones leave in place, so any change moves the count or the last entry.
            var last = all.Count > 0 ? all[^1] : null;
            if (all.Count == _count && ReferenceEquals(last, _last)) return _found;
            _found.Clear();
            foreach (var c in all)
                if (c is T t) _found.Add(t);
            _count = all.Count;
            _last = last;
            return _found;
        }
    }
}
