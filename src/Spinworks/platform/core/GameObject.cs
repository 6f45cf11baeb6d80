namespace Spinworks.Platform;

/// <summary>A scene object: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    // Kept until this object or one above it is shown, hidden, moved or destroyed. A stale object's whole
    // subtree is stale too, so marking stops at the first object already marked.
    private bool _activityStale = true;

    internal GameObject(Engine engine, string name)
    {
        Engine = engine;
        this.name = name;
        transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public bool IsDestroyed { get; internal set; }
    public bool SurvivesLoads { get; internal set; }

    /// <summary>Whether the engine lists this object among its roots.</summary>
    internal bool IsListedRoot { get; set; }

    /// <summary>The template this object was made from, when the pool made it.</summary>
    public Prefab? Template { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    // The list itself, for the engine's walks: through the interface each count and item is a dispatched call.
    internal List<Component> ComponentList => _components;

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (!_activityStale) return _activeInHierarchy;
            // The parent first, always: a fresh object must have a fresh parent for the marking to stop early.
            bool parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
            _activeInHierarchy = _activeSelf && !IsDestroyed && parentActive;
            _activityStale = false;
            return _activeInHierarchy;
        }
    }

    internal void MarkActivityStale()
    {
        if (_activityStale) return;
        _activityStale = true;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].gameObject._activityStale) children[i].gameObject.MarkActivityStale();
    }

    public void SetActive(bool value)
    {
        if (ModalQueue.Of(Engine).Intercepts(this, value)) return;
        if (_activeSelf == value) return;
        var before = Engine.SnapshotActivity(this);
        _activeSelf = value;
        MarkActivityStale();
        Engine.ApplyActivityChange(before);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.gameObject = this;
        _components.Add(component);
        Engine.Register(component);
        return component;
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) yield return t;
    }

    /// <summary>Depth-first over this object and its active descendants (inactive ones too when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in transform.ChildList)
            if (child.gameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            into.AddRange(go.GetComponents<T>());
            foreach (var child in go.transform.Children) Collect(child.gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>Names from the root joined by "/".</summary>
    public string Path => transform.parent is { } p ? p.gameObject.Path + "/" + name : name;

    public override string ToString() => Path;
}
