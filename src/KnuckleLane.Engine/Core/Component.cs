using System.Collections;

namespace KnuckleLane.Engine;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls its hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, then <see cref="OnEnable"/>, as soon as the component is on an active object.
/// While a template is instantiated or a scene is built, every component made in it waits until the whole build is
/// done, then they wake in creation order: each finds every field and child the build sets, though the ones after it
/// have not woken yet. A component on an inactive object waits until the object is active.</item>
/// <item><see cref="Start"/> once, at the beginning of the first frame that finds it active and enabled, before any of
/// its frame hooks.</item>
/// <item>Each frame, after the finished downloads have taken their results and the due <see cref="Start"/> calls have run:
/// the physics steps the frame owes, each calling <see cref="FixedUpdate"/>, then moving the bodies and resolving
/// collisions, then the contact and trigger callbacks (<see cref="OnCollisionEnter"/>, <see cref="OnCollisionExit"/>,
/// <see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>), then the sequences waiting for that step; then
/// <see cref="Update"/>; then the scheduled calls that are due (<see cref="Invoke"/>), earliest first, and the sequences
/// whose wait is over (<see cref="StartSequence"/>); then the animation update, whose clip events call the method
/// their name reaches (see below) on every component of the animator's object, and whose state changes call the states'
/// behaviours; then <see cref="LateUpdate"/>; then the audio; then, at the end of the frame, the destruction asked for
/// during it (<see cref="GameObject.Destroy"/>) and the scene change asked for, whose new scene is built and woken
/// there. The host draws after the frame and hands in its input (pointer, keys, the input script) before the next one;
/// named messages and button handlers run at once, whenever they are raised. The frame hooks go to started, active
/// and enabled components, in creation order.</item>
/// <item><see cref="OnDisable"/> whenever it stops being active and enabled, and <see cref="OnDestroy"/> once, when it
/// is destroyed.</item>
/// </list>
/// Clocks: everything but the physics step runs on the frame's scaled time, the host's frame time (measured in the
/// window, 1/60 s headless) times <see cref="Time.TimeScale"/>; <see cref="Time.DeltaTime"/> gives it, and
/// <see cref="Time.Now"/> is the frame's scaled time through all of the frame's hooks. The physics step is
/// <see cref="Clock.PhysicsStep"/> (0.02 s) of scaled time: a frame runs one for each step of scaled time owed, the rest
/// carried over, so none at time scale 0 and fewer in slow motion; inside one <see cref="Time.DeltaTime"/> is 0.02.
/// <see cref="Time.UnscaledDeltaTime"/> and <see cref="Time.RealTime"/> run on at time scale 0.
/// <para>
/// Disabled or destroyed during a frame: <c>Enabled = false</c> calls <see cref="OnDisable"/> at once and the frame hooks
/// and callbacks pass the component by from then on, even later in the same pass; its scheduled calls and sequences
/// go on, and messages and clip events still reach it. Deactivating its object (or a parent) calls
/// <see cref="OnDisable"/> and stops its sequences; its scheduled calls go on. Enabled or active again, it gets
/// <see cref="OnEnable"/> again, never <see cref="Awake"/> or <see cref="Start"/>. A destroyed object stays until the end
/// of the frame, still taking the rest of the frame's hooks; then each of its components, and then its children's, gets
/// <see cref="OnDisable"/>, loses its scheduled calls and sequences and gets <see cref="OnDestroy"/>. An instance of a
/// pooled template is put aside instead: deactivated, its calls and sequences dropped; handed out again, its
/// <see cref="IReusable"/> parts set themselves back and it is activated. A hook that throws is logged naming the
/// component and the step (rethrown when <see cref="Runtime.RethrowFaults"/> is set) and the frame goes on.
/// </para>
/// <para>
/// Named messages (<see cref="GameObject.SendMessage"/> and its kin), clip events and scheduled calls
/// (<see cref="Invoke"/>) find their method by name: a method carrying <see cref="ReceivesAttribute"/> answers exactly
/// the names it gives and no longer its own, any other method its own name. It takes no argument or one (with an
/// argument sent, the one-argument method goes first; the argument is converted to its parameter's type), public or
/// not, though the runtime's own components answer only through their public methods; a derived type's method goes
/// before its base's. A message or clip event calls it on every component of its object, enabled or not, that has
/// one; a scheduled call only on its own component. The methods are looked up once per type and name.
/// </para>
/// </summary>
public abstract class Component
{
    bool _enabled = true;
    bool _destroyed;
    internal bool Awakened;
    internal bool Started;
    internal bool EnableCalled;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    protected Runtime Runtime => GameObject.Runtime;
    protected GameRandom Random => GameObject.Runtime.Random;
    protected GameRandom MenuRandom => GameObject.Runtime.MenuRandom;
    protected Log Log => GameObject.Runtime.Log;

    public bool IsDestroyed => _destroyed || GameObject.IsDestroyed;
    internal void MarkDestroyed() => _destroyed = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Once, the first time the component is on an active object: when it is added (after the set-up action given to
    /// <see cref="GameObject.AddComponent{T}(Action{T})"/>), at the end of the template or scene build it was made in,
    /// or when its object first becomes active. Disabled components wake too.
    /// </summary>
    protected internal virtual void Awake() { }

    /// <summary>
    /// Each time the component becomes active and enabled: right after <see cref="Awake"/> when it is enabled, then when
    /// it is enabled again or its object (or a parent) is activated again.
    /// </summary>
    protected internal virtual void OnEnable() { }

    /// <summary>
    /// Once, at the beginning of the first frame that finds the component active and enabled, before its first
    /// <see cref="FixedUpdate"/>, <see cref="Update"/> or <see cref="LateUpdate"/>: one made during a frame starts at the
    /// next, one made by another's <see cref="Start"/> in the same pass.
    /// </summary>
    protected internal virtual void Start() { }

    /// <summary>
    /// Every physics step, before the bodies move: as many times in a frame as it owes steps of 0.02 s of scaled time,
    /// so not at all at time scale 0. A body's velocity set here is what the step's integration starts from.
    /// </summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Once a frame, after the physics steps and before the scheduled calls, the sequences and the animation update.</summary>
    protected internal virtual void Update() { }

    /// <summary>Once a frame, after the animation update: the pose the clips wrote this frame is there to read or draw over.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>
    /// When the component stops being active and enabled: it is disabled, its object (or a parent) is deactivated, or it
    /// is about to be destroyed; only after an <see cref="OnEnable"/>. A deactivated object's sequences stop right after.
    /// </summary>
    protected internal virtual void OnDisable() { }

    /// <summary>
    /// Once, as the component's object goes: at the end of the frame its destruction was asked in, at a scene change
    /// for an object not kept across scenes, or at once through <see cref="Runtime.DestroyImmediate"/>; after
    /// <see cref="OnDisable"/> and after its scheduled calls and sequences are dropped; only for a component that woke.
    /// </summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// After a physics step, when a solid contact with another collider begins: to every active and enabled component,
    /// started or not, of the collider's object and of its body's object when that is another.
    /// </summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>After a physics step, when a solid contact ends; delivered as <see cref="OnCollisionEnter"/>.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>After a physics step, when a trigger and another collider begin to overlap; delivered as <see cref="OnCollisionEnter"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After a physics step, when a trigger and another collider stop overlapping; delivered as <see cref="OnCollisionEnter"/>.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Calls the method that <paramref name="method"/> reaches (its own name, or a name of its <see cref="ReceivesAttribute"/>)
    /// on this component after <paramref name="delay"/> seconds of scaled time, in the
    /// frame that reaches it, after <see cref="Update"/>; calls due together run earliest first, then in the order
    /// asked. It is made whether or not the component is enabled and its object active; the component's destruction,
    /// or its pooled object being put aside, drops it.
    /// </summary>
    public void Invoke(string method, float delay) => Runtime.Scheduler.Schedule(this, method, delay);
    public void CancelInvoke(string method) => Runtime.Scheduler.Cancel(this, method);
    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);
    public bool IsInvoking(string method) => Runtime.Scheduler.IsScheduled(this, method);

    /// <summary>
    /// Runs an iterator as a timed sequence; it runs at once up to its first wait, then goes on after what it yields:
    /// null, the next frame; <see cref="Wait.Seconds"/>, scaled time; <see cref="Wait.RealSeconds"/>, real time;
    /// <see cref="Wait.Until"/>, checked at once and then once a frame; all of these after the frame's scheduled calls.
    /// <see cref="Wait.PhysicsStep"/> goes on after the next physics step's callbacks; an iterator yielded runs to its end
    /// first.
    /// It ends with the iterator, <see cref="StopSequence"/>, <see cref="StopAllSequences"/>, the deactivation of its
    /// object and the component's destruction; disabling the component does not stop it.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Scheduler.Start(this, routine);
    public void StopSequence(Sequence? sequence) { if (sequence is { } s) Runtime.Scheduler.Stop(s); }
    public void StopAllSequences() => Runtime.Scheduler.StopAll(this);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();
    public static List<T> FindObjectsOfType<T>() where T : class => Runtime.Current.FindObjectsOfType<T>();

    public override string ToString() => $"{GetType().Name} on {GameObject}";
}
