using Spinworks.Platform;

namespace Spinworks.Desktop;

/// <summary>
/// The engine's list of visible widgets, walking only the roots that hold a widget at all: the whole walk visits
/// every ball and spinner of the field each frame. Which roots hold one is worked out again only when a
/// component comes or goes or an object changes parent.
/// </summary>
public sealed class VisibleWidgetList
{
    private readonly List<Widget> _all = [];
    private readonly HashSet<GameObject> _roots = [];
    private readonly Predicate<GameObject> _mayHold;
    private Engine? _engine;
    private int _count = -1;
    private Component? _last;
    private int _parentChanges;

    public VisibleWidgetList() => _mayHold = _roots.Contains;

    /// <summary>This frame's list, as <see cref="UiSystem.VisibleWidgets()"/> gives it; it holds until the next call.</summary>
    public IReadOnlyList<Widget> For(Engine engine)
    {
        Refresh(engine);
        return engine.Ui.VisibleWidgets(_mayHold);
    }

    private void Refresh(Engine engine)
    {
        var all = engine.AllComponents;
        // New components go on the end and dropped ones leave in place, so any change moves the count or the last entry.
        var last = all.Count > 0 ? all[^1] : null;
        bool listed = engine == _engine && all.Count == _count && ReferenceEquals(last, _last);
        if (listed && engine.ParentChanges == _parentChanges) return;
        if (!listed)
        {
            _engine = engine;
            _count = all.Count;
            _last = last;
            _all.Clear();
            for (int i = 0; i < all.Count; i++)
                if (all[i] is Widget w) _all.Add(w);
        }
        _parentChanges = engine.ParentChanges;
        _roots.Clear();
        foreach (var widget in _all)
        {
            var t = widget.transform;
            while (t.parent != null) t = t.parent;
            _roots.Add(t.gameObject);
        }
    }
}
