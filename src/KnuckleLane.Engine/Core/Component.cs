using System.Collections;

namespace KnuckleLane.Engine;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the lifecycle methods: created, enabled,
/// start (before the first frame), every physics step, every frame, after the animation update,
/// disabled and destroyed; and the contact and trigger callbacks.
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

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Calls the method of this name on this component after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string method, float delay) => Runtime.Scheduler.Schedule(this, method, delay);
    public void CancelInvoke(string method) => Runtime.Scheduler.Cancel(this, method);
    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);
    public bool IsInvoking(string method) => Runtime.Scheduler.IsScheduled(this, method);

    /// <summary>Runs an iterator as a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Scheduler.Start(this, routine);
    public void StopSequence(Sequence? sequence) { if (sequence is { } s) Runtime.Scheduler.Stop(s); }
    public void StopAllSequences() => Runtime.Scheduler.StopAll(this);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();
    public static List<T> FindObjectsOfType<T>() where T : class => Runtime.Current.FindObjectsOfType<T>();

    public override string ToString() => $"{GetType().Name} on {GameObject}";
}
