namespace Spinworks.Platform;

/// <summary>
/// One running game: objects and components, time, input, sequences, tweens, contacts, scenes, the pool,
/// the store, the log and the record sinks. A frame runs: input → Start → Update → sequences and delayed
/// calls → tweens → contacts → pending scene load → store commit when due (<see cref="SaveCadence"/>).
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _components = [];
    // The components whose type has an Update of its own, in creation order: most have none.
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _batchQueue = [];
    private readonly Stack<List<(Component, bool)>> _snapshots = new();
    private int _batchDepth;
    private long _nextCreationOrder;
    private bool _needsCompaction;
    private AdSimulationSettings _adSettings = AdSimulationSettings.Headless;
    private SimulatedMediation? _mediation;

    public Engine(EngineOptions? options = null)
    {
        var o = options ?? new EngineOptions();
        Store = o.Store ?? new MemorySettingsStore();
        Records = o.Records ?? new MemoryRecordSink();
        LogSink = o.Log ?? new LogSink(null, echoToConsole: false);
        Saves = new SaveCadence(Store, Records, o.PassiveKeys, LogSink);
        // Without a seed each run plays differently; a seed makes a run repeat exactly.
        Random = o.Seed is { } seed ? new Random(seed) : new Random();
        Clock = new Clock(o.FixedStepSeconds);
        // A seeded run repeats exactly, so its calendar is one of its own too.
        WallClock = o.WallClock ?? (o.Seed is null ? SystemWallClock.Instance : new SteppedWallClock(Clock));
        DeveloperKeys = o.DeveloperKeys;
        Preferences = o.Preferences ?? new PreferenceFile(null);
        Sounds = new SoundQueue(Clock);
        Sequences = new SequenceRunner(Clock);
        Scenes = new SceneLoader(this, o.Scenes ?? new SceneBuilders());
        Pool = new ObjectPool(this);
        Contacts = new ContactSystem();
        Ui = new UiSystem(this);
        Current = this;
    }

    // Per thread of execution (and what it starts), so engines stepped on different threads never meet.
    private static readonly AsyncLocal<Engine?> CurrentEngine = new();

    /// <summary>The engine the static facades (Time, Input, Settings, Log, Rng, the game's Instance reads) see here.</summary>
    public static Engine? Current
    {
        get => _frameEngine ?? CurrentEngine.Value;
        private set
        {
            CurrentEngine.Value = value;
            if (_frameEngine != null) _frameEngine = value;
        }
    }

    // The engine whose frame runs on this thread: a frame asks for it hundreds of times, and the thread's own
    // slot is much cheaper to read than the flowing one, which stays the truth outside a frame.
    [ThreadStatic] private static Engine? _frameEngine;

    /// <summary>Makes this the current engine of the calling thread of execution; every frame does it first.</summary>
    public void Enter() => Current = this;

    public static Engine Require() => Current ?? throw new InvalidOperationException("no engine is running");

    public ISettingsStore Store { get; }
    public SaveCadence Saves { get; }
    public IRecordSink Records { get; }
    public LogSink LogSink { get; }
    public Random Random { get; set; }
    public Clock Clock { get; }
    public IWallClock WallClock { get; }
    public PreferenceFile Preferences { get; }
    public SoundQueue Sounds { get; }

    /// <summary>
    /// The developers' shortcut keys (money, skills, a strong spinner) work only when this is set: always headless,
    /// in the window with --dev-keys or once the operator panel has been unlocked. Read through <see cref="Input.GetDeveloperKeyDown"/>.
    /// </summary>
    public bool DeveloperKeys { get; set; }

    /// <summary>Set once the game asked to close (the menu's Quit); the host ends the run after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Saves what is pending and asks the host to close.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Saves.CommitNow();
    }
    public InputState Input { get; } = new();
    public SequenceRunner Sequences { get; }
    public TweenRunner Tweens { get; } = new();
    public ContactSystem Contacts { get; }
    public SceneLoader Scenes { get; }
    public ObjectPool Pool { get; }
    public UiSystem Ui { get; }

    /// <summary>One modal at a time: the ones shown while another is open wait here.</summary>
    public ModalQueue Modals { get; } = new();

    /// <summary>The game's managers that its code reaches through Instance.</summary>
    public InstanceRegistry Instances { get; } = new();

    /// <summary>The game's own plain state read through statics: switches, remote values, build values.</summary>
    public StateRegistry State { get; } = new();

    public Screen Screen { get; } = new();

    /// <summary>How the advert simulation behaves; settable until its first use.</summary>
    public AdSimulationSettings AdSettings
    {
        get => _adSettings;
        set => _adSettings = _mediation is null ? value
            : throw new InvalidOperationException("the advert simulation is already running; configure it before its first use");
    }

    /// <summary>The advert simulation, made on first use from <see cref="AdSettings"/>.</summary>
    public SimulatedMediation Mediation => _mediation ??= new SimulatedMediation(this, _adSettings);

    /// <summary>The social SDK was initialised in this run.</summary>
    public bool SocialSdkInitialized { get; internal set; }

    public IReadOnlyList<GameObject> Roots => _roots;
    public IReadOnlyList<Component> AllComponents => _components;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        ListRoot(go);
        if (parent != null) go.transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Builds a group of objects whose Awake and OnEnable wait until the whole group exists.</summary>
    public BatchScope Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    public readonly struct BatchScope(Engine engine) : IDisposable
    {
        public void Dispose() => engine.EndBatch();
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0) return;
        while (_batchQueue.Count > 0)
        {
            var queued = _batchQueue.ToArray();
            _batchQueue.Clear();
            foreach (var c in queued) Activate(c);
        }
    }

    internal void Register(Component c)
    {
        c.CreationOrder = _nextCreationOrder++;
        _components.Add(c);
        if (OverriddenHooks.Update(c)) _updaters.Add(c);
        if (_batchDepth > 0) _batchQueue.Add(c);
        else Activate(c);
    }

    // Awake once the object is active, then OnEnable when enabled.
    private void Activate(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        if (c.isActiveAndEnabled && !c.EnabledCalled) CallEnable(c);
    }

    private void CallEnable(Component c)
    {
        c.EnabledCalled = true;
        c.OnEnable();
        if (!c.Started && !c.StartQueued && !c.IsDestroyed)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void CallDisable(Component c)
    {
        c.EnabledCalled = false;
        c.OnDisable();
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || _batchQueue.Contains(c)) return;
        if (c.isActiveAndEnabled) Activate(c);
        else if (c.EnabledCalled) CallDisable(c);
    }

    /// <summary>Which components of a subtree were live before a change of activity or parent.</summary>
    internal List<(Component, bool)> SnapshotActivity(GameObject root)
    {
        // Reused lists: objects are re-parented and shown or hidden all through play.
        var list = _snapshots.Count > 0 ? _snapshots.Pop() : [];
        Walk(root, list);
        return list;

        static void Walk(GameObject go, List<(Component, bool)> into)
        {
            var components = go.ComponentList;
            for (int i = 0; i < components.Count; i++) into.Add((components[i], components[i].EnabledCalled));
            var children = go.transform.ChildList;
            for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject, into);
        }
    }

    internal void ApplyActivityChange(List<(Component c, bool wasLive)> before)
    {
        foreach (var (c, wasLive) in before)
        {
            if (c.IsDestroyed || _batchQueue.Contains(c)) continue;
            // Activate also wakes a disabled component whose object just became active.
            if (!wasLive) Activate(c);
            else if (!c.isActiveAndEnabled) CallDisable(c);
        }
        before.Clear();
        _snapshots.Push(before);
    }

    /// <summary>Goes up by one whenever an object moves to another parent; what was found through the parents holds until then.</summary>
    public int ParentChanges { get; private set; }

    internal void OnParentChanged(GameObject go)
    {
        ParentChanges++;
        go.MarkActivityStale();
        if (go.transform.parent is null) ListRoot(go);
        else UnlistRoot(go);
    }

    // Whether an object is listed is kept on it: a ball passed from holder to holder would have the whole list
    // searched at every hand-over.
    private void ListRoot(GameObject go)
    {
        if (go.IsListedRoot) return;
        _roots.Add(go);
        go.IsListedRoot = true;
    }

    private void UnlistRoot(GameObject go)
    {
        if (!go.IsListedRoot) return;
        _roots.Remove(go);
        go.IsListedRoot = false;
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) CallDisable(c);
        c.IsDestroyed = true;
        if (c.Awoken) c.OnDestroy();
        c.gameObject.RemoveComponentEntry(c);
        _needsCompaction = true;
    }

    internal void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        foreach (var child in go.transform.Children.ToArray()) DestroyObject(child.gameObject);
        foreach (var c in go.Components.ToArray())
        {
            if (c.EnabledCalled) CallDisable(c);
            c.IsDestroyed = true;
            if (c.Awoken) c.OnDestroy();
        }
        go.IsDestroyed = true;
        go.MarkActivityStale();
        Pool.Forget(go);
        if (go.transform.parent is not null) go.transform.SetParent(null, false);
        UnlistRoot(go);
        _needsCompaction = true;
    }

    /// <summary>Keeps an object (a root) through scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go) => go.SurvivesLoads = true;

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> (the host's step or real frame time).</summary>
    public void Frame(double unscaledSeconds)
    {
        var outer = _frameEngine;
        _frameEngine = this;
        try { RunFrame(unscaledSeconds); }
        finally { _frameEngine = outer; }
    }

    private void RunFrame(double unscaledSeconds)
    {
        Current = this;
        Clock.Advance(unscaledSeconds);
        Ui.ProcessInput();

        var starting = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var c in starting)
        {
            c.StartQueued = false;
            if (c.Started || !c.isActiveAndEnabled) continue;
            c.Started = true;
            c.Start();
        }

        int count = _updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updaters[i];
            if (c.Started && c.isActiveAndEnabled) c.Update();
        }

        double dt = Clock.DeltaTime;
        Sequences.Step();
        Tweens.Step(dt);
        Contacts.Step();
        bool loaded = Scenes.ApplyPendingLoad();
        Saves.EndOfFrame(unscaledSeconds, force: loaded);
        Input.EndFrame();
        Compact();
    }

    /// <summary>Tells every live component the application went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        Current = this;
        foreach (var c in _components.ToArray())
            if (c.isActiveAndEnabled) c.OnApplicationPause(paused);
        if (paused) Saves.CommitNow();
    }

    private void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _components.RemoveAll(c => c.IsDestroyed);
        _updaters.RemoveAll(c => c.IsDestroyed);
    }

    // --- finding objects ---

    public IEnumerable<GameObject> AllObjects(bool includeInactive = false)
    {
        var stack = new Stack<GameObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (go.IsDestroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            yield return go;
            var children = go.transform.Children;
            for (int i = children.Count - 1; i >= 0; i--) stack.Push(children[i].gameObject);
        }
    }

    public GameObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(g => g.tag == tag);

    public List<GameObject> FindGameObjectsWithTag(string tag) => AllObjects().Where(g => g.tag == tag).ToList();

    /// <summary>An active object by name, or by the end of its path ("Hud/AddSpinnerButton").</summary>
    public GameObject? Find(string nameOrPath, bool includeInactive = false)
    {
        string[] segments = nameOrPath.Split('/');
        foreach (var go in AllObjects(includeInactive))
            if (go.name == nameOrPath || PathEndsWith(go, segments)) return go;
        return null;
    }

    // The object carries the last segment, its parent the one before, and so on up: no path text is built.
    private static bool PathEndsWith(GameObject go, string[] segments)
    {
        GameObject? at = go;
        for (int i = segments.Length - 1; i >= 0; i--)
        {
            if (at is null || at.name != segments[i]) return false;
            at = at.transform.parent?.gameObject;
        }
        return true;
    }

    public T? FindObjectOfType<T>() where T : class =>
        _components.FirstOrDefault(c => !c.IsDestroyed && c.isActiveAndEnabled && c is T) as T;

    /// <summary>Destroys every object (so singletons let go of their instances), then closes the store and sinks.</summary>
    public void Dispose()
    {
        Current = this;
        foreach (var root in _roots.ToArray()) DestroyObject(root);
        try
        {
            Store.Dispose();
        }
        catch (Exception ex) when (ex is System.Data.Common.DbException or IOException or UnauthorizedAccessException)
        {
            LogSink.Write("error", $"settings could not be saved at exit ({ex.Message})");
        }
        // Records that waited for the disk may still have a word for the log.
        (Records as IDisposable)?.Dispose();
        LogSink.Dispose();
        Instances.Clear();
        State.Clear();
        if (Current == this) Current = null;
    }
}
