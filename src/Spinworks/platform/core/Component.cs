using System.Collections;

namespace Spinworks.Platform;

/// <summary>
/// Base of every game behaviour. Hooks, and when the engine calls them:
///   Awake               once, when the component first sits on an active object (after the whole scene or template is built)
///   OnEnable            each time it becomes enabled on an active object (again when the pool re-activates it)
///   Start               once, at the start of the first frame after it was enabled, before its first Update
///   Update              every frame while enabled and active, in creation order
///   OnDisable           each time it stops being enabled and active
///   OnDestroy           once, when it or its object is destroyed
///   OnTriggerEnter      when a trigger volume of its object starts to overlap another one
///   OnApplicationPause  when the application goes to the background (true) or comes back (false)
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    internal long CreationOrder { get; set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool EnabledCalled { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether this type overrides <see cref="OnTriggerEnter"/>; contacts skip the others.</summary>
    internal bool HandlesContacts { get; }

    protected Component() => HandlesContacts = OverriddenHooks.Contact(this);

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            gameObject.Engine.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => !IsDestroyed && _enabled && gameObject.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter(TriggerVolume other) { }
    public virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>() where T : class => gameObject.GetComponentInChildren<T>();
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Runs a timed sequence owned by this component; it stops when the component or its object goes away.</summary>
    public Sequence StartSequence(IEnumerator routine) => gameObject.Engine.Sequences.Start(routine, this);

    public void StopAllSequences() => gameObject.Engine.Sequences.StopOwnedBy(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) => gameObject.Engine.Sequences.Invoke(action, seconds, this);

    public void CancelInvoke() => gameObject.Engine.Sequences.CancelInvokes(this);

    public static void Destroy(Component component) => component.gameObject.Engine.DestroyComponent(component);

    public static void Destroy(GameObject gameObject) => gameObject.Engine.DestroyObject(gameObject);
}
