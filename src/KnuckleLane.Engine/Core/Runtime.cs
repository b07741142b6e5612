using System.Numerics;
using System.Runtime.ExceptionServices;

namespace KnuckleLane.Engine;

/// <summary>
/// The runtime: owns the objects, the clocks, the systems and the frame loop. One is current at a time;
/// the host (window or headless) supplies frame times and draws after each frame.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? _current;
    public static Runtime Current => _current ?? throw new InvalidOperationException("no runtime is running");
    public static bool HasCurrent => _current != null;

    readonly List<GameObject> _objects = new();
    readonly List<Component> _components = new();
    // only the components whose kind does work at that step, in creation order
    readonly List<Component> _fixedUpdaters = new(), _updaters = new(), _lateUpdaters = new();
    readonly List<GameObject> _destroyQueue = new();
    readonly List<(GameObject Obj, double Due)> _delayedDestroy = new();
    int _nextId;
    double _physicsAccumulator;

    /// <summary>Scaled time owed to physics, less than a step: how far the frame has gone past the last physics step.</summary>
    public double PhysicsOwed => _physicsAccumulator;

    public Runtime(ulong seed = 0)
    {
        _current = this;
        Layers.Reset(); // layer names are the content's, installed anew with each run
        Clock = new Clock(this);
        Trace = new Trace(this);
        Log = new Log(this);
        Random = new GameRandom(seed);
        MenuRandom = new GameRandom(~seed);
        Templates = new TemplateRegistry();
        Resources = new ResourceStore();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Interface = new InterfaceSystem(this);
        Pictures = new PictureLibrary();
        Input = new InputState();
        Settings = SettingsStore.InMemory();
        Downloads = new Downloads(this);
    }

    public Clock Clock { get; }
    public Trace Trace { get; }
    public Log Log { get; }
    /// <summary>The messages, clip events and scheduled calls that found nothing to call, for tests and checks.</summary>
    public MissedDeliveries Missed { get; } = new();
    /// <summary>The fight's dice: waves, blows, effects. Resumed from a replay, it gives the same fight.</summary>
    public GameRandom Random { get; }
    /// <summary>
    /// The dice of what lives around the fight (promotions, tips), from the same seed: objects that outlive a level
    /// draw here, so how long the menus ran and what they showed never changes a level's fight.
    /// </summary>
    public GameRandom MenuRandom { get; }
    public TemplateRegistry Templates { get; }
    public ResourceStore Resources { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public InterfaceSystem Interface { get; }
    public PictureLibrary Pictures { get; }
    public InputState Input { get; }
    public Downloads Downloads { get; }
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }
    internal Holds Holds { get; } = new();

    SettingsStore _settings = null!;
    /// <summary>The settings store; every write is also traced.</summary>
    public SettingsStore Settings
    {
        get => _settings;
        set
        {
            if (_settings != null) _settings.Changed -= OnSettingChanged;
            _settings = value;
            _settings.Changed += OnSettingChanged;
        }
    }
    void OnSettingChanged(string key, object value) => Trace.Setting(key, value);

    /// <summary>Development build flag: testing values instead of shipped ones.</summary>
    public bool Development { get; set; }
    /// <summary>Rethrow faults of components instead of logging them (tests).</summary>
    public bool RethrowFaults { get; set; }
    public bool InFrame { get; private set; }
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public IReadOnlyList<GameObject> Objects => _objects;

    internal int Register(GameObject o) { _objects.Add(o); return ++_nextId; }
    internal void Register(Component c)
    {
        _components.Add(c);
        var steps = FrameSteps.Of(c.GetType());
        if ((steps & FrameSteps.Step.Fixed) != 0) _fixedUpdaters.Add(c);
        if ((steps & FrameSteps.Step.Update) != 0) _updaters.Add(c);
        if ((steps & FrameSteps.Step.Late) != 0) _lateUpdaters.Add(c);
        StructureVersion++;
        Lifecycle.Created(c);
    }

    /// <summary>Changes whenever a component joins or leaves or an object changes parent, so lookups up the hierarchy can be cached.</summary>
    internal int StructureVersion;

    /// <summary>Runs one frame: downloads handed over, starts, physics steps due, updates, scheduled calls and sequences, animation, late updates, destruction.</summary>
    public void Frame(float frameTime, float realTime)
    {
        Downloads.HandOver();
        InFrame = true;
        Clock.UnscaledDeltaTime = realTime;
        Clock.RealNow += realTime;
        Clock.FrameDelta = frameTime * Clock.TimeScale;
        Clock.ScaledNow += Clock.FrameDelta;
        Holds.Tick(Clock.FrameDelta);

        Lifecycle.RunPendingStarts();

        _physicsAccumulator += Clock.FrameDelta;
        while (_physicsAccumulator >= Clock.PhysicsStep - 1e-9)
        {
            _physicsAccumulator -= Clock.PhysicsStep;
            Clock.InPhysicsStep = true;
            Scheduler.BeginPhysicsStep();
            ForEachStarted(_fixedUpdaters, "FixedUpdate", static c => c.FixedUpdate(), heldWait: true);
            Physics.Step(Clock.PhysicsStep);
            Clock.PhysicsSteps++;
            Physics.DispatchCallbacks();
            Scheduler.RunAfterPhysicsStep();
            Clock.InPhysicsStep = false;
        }

        ForEachStarted(_updaters, "Update", static c => c.Update(), heldWait: true);
        Scheduler.RunDue();
        Animation.Update(Clock.FrameDelta);
        ForEachStarted(_lateUpdaters, "LateUpdate", static c => c.LateUpdate());
        Audio.Update();

        DestroyDue();
        Scenes.EndOfFrame();
        Clock.FrameCount++;
        InFrame = false;
    }

    void ForEachStarted(List<Component> components, string step, Action<Component> call, bool heldWait = false)
    {
        var n = components.Count;
        var holds = heldWait && Holds.Any;
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled && !(holds && Holds.IsHeld(c.GameObject))) Guard(c, step, call);
        }
    }

    internal void Guard(Component c, string step, Action<Component> call)
    {
        if (RethrowFaults) { call(c); return; }
        try { call(c); }
        catch (Exception e) { Fault(c, step, e); }
    }

    internal void Fault(Component c, string step, Exception e)
    {
        Log.Error($"{c.GetType().Name}.{step} failed: {e.GetType().Name}: {e.Message}", c.GameObject);
        if (RethrowFaults) ExceptionDispatchInfo.Capture(e).Throw();
    }

    /// <summary>
    /// The clocks, the fight's random source and the object count as they stand, taken as a scene is about to be
    /// built; <see cref="ResumeWith"/> in a fresh run builds the same scene from the same point.
    /// </summary>
    public RuntimeMoment Moment() => new(Clock.FrameCount, InFrame, Clock.ScaledNow, Clock.RealNow,
        Clock.TimeScale, _physicsAccumulator, Random.State, _nextId);

    /// <summary>
    /// Outside a frame: sets the clocks, the random source and the object count to a moment taken in another run and
    /// builds SCENE there, so the frames that follow are numbered and timed as that run's were.
    /// </summary>
    public void ResumeWith(RuntimeMoment m, string scene)
    {
        Clock.FrameCount = m.Frame;
        Clock.ScaledNow = m.ScaledTime;
        Clock.RealNow = m.RealTime;
        Clock.ResumeTimeScale(m.TimeScale);
        _physicsAccumulator = m.PhysicsOwed;
        Random.State = m.RandomState;
        _nextId = m.ObjectCount;
        Scenes.Load(scene);
        Clock.FrameCount = m.NextFrame;
    }

    // ---- creation, destruction and lookups ----

    public GameObject? Instantiate(string template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var t = Templates.Get(template);
        if (t == null) { Log.Error($"no template named \"{template}\""); return null; }
        return Instantiate(t, position, rotation, parent);
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.BeginBuild();
        var reused = template.Free.TryPop(out var root);
        try
        {
            if (reused) Renumber(root!);
            else root = new GameObject(template.Name) { PooledFrom = template.Pooled ? template : null };
            if (parent != null) root!.Transform.SetParent(parent, keepWorld: false);
            root!.Transform.Position = position;
            root.Transform.Rotation = rotation;
            if (reused) Lifecycle.Reuse(root);
            else template.Build(root);
        }
        finally { Lifecycle.EndBuild(); }
        Trace.Spawn(template.Name, root);
        return root;
    }

    /// <summary>An instance handed out again counts as new: each of its objects takes the next id, parents before children, as when built.</summary>
    void Renumber(GameObject o)
    {
        o.Id = ++_nextId;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Renumber(children[i].GameObject);
    }

    /// <summary>A pooled instance at the end of its life: put aside inactive, with nothing of it still due, instead of destroyed.</summary>
    void PutAside(GameObject o)
    {
        o.DestroyQueued = false;
        o.Transform.SetParent(null, keepWorld: true);
        o.SetActive(false);
        Lifecycle.CancelAll(o);
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
            if (_delayedDestroy[i].Obj == o) _delayedDestroy.RemoveAt(i);
        o.PooledFrom!.Free.Push(o);
    }

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0f) { _delayedDestroy.Add((obj, Clock.ScaledNow + delay)); return; }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    void DestroyDue()
    {
        for (var i = 0; i < _delayedDestroy.Count; i++)
            if (_delayedDestroy[i].Due <= Clock.ScaledNow) { Destroy(_delayedDestroy[i].Obj); _delayedDestroy.RemoveAt(i--); }
        if (_destroyQueue.Count == 0) return;
        var gone = false;
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var o = _destroyQueue[i];
            if (o.PooledFrom != null && !o.IsDestroyed) PutAside(o);
            else { DestroyNow(o); gone = true; }
        }
        _destroyQueue.Clear();
        if (gone) Compact();
    }

    /// <summary>Takes an object and its children away at once, outside the frame's order: for what content builds only to read.</summary>
    public void DestroyImmediate(GameObject o)
    {
        DestroyNow(o);
        Compact();
    }

    void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        Lifecycle.Destroy(o);
        o.Transform.SetParent(null, keepWorld: true);
    }

    void Compact()
    {
        _objects.RemoveAll(static o => o.IsDestroyed);
        _components.RemoveAll(static c => c.IsDestroyed);
        _fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        StructureVersion++;
        _delayedDestroy.RemoveAll(static d => d.Obj.IsDestroyed);
    }

    /// <summary>Every root object not kept across scenes goes, with its children.</summary>
    internal void DestroySceneObjects()
    {
        var n = _objects.Count;
        for (var i = 0; i < n; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.Transform.Parent == null && !o.KeptAcrossScenes) DestroyNow(o);
        }
        _destroyQueue.Clear();
        Templates.ClearPools();
        Compact();
    }

    public GameObject? Find(string name)
    {
        foreach (var o in _objects) if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects) if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects) if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>As <see cref="FindAllWithTag(string)"/>, into a list the caller keeps, for lookups made every frame.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        foreach (var o in _objects) if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) results.Add(o);
    }

    public bool AnyWithTag(string tag)
    {
        foreach (var o in _objects) if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return true;
        return false;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) list.Add(t);
        return list;
    }

    /// <summary>Components of a kind, active or not (systems and renderers iterate these).</summary>
    public void CollectAll<T>(List<T> into) where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public void Dispose()
    {
        Downloads.Dispose();
        Trace.Dispose();
        Log.Dispose();
        Settings.Dispose();
        if (_current == this) _current = null;
    }
}
