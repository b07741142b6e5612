using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an activation flag, a transform and its components, whose hooks run as
/// <see cref="Component"/> says.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = new();

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Runtime = Runtime.Current;
        Name = name;
        Transform = new Transform(this);
        Id = Runtime.Register(this);
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    public Runtime Runtime { get; }
    /// <summary>Counts objects from 1 within the run; the trace names objects "name#id".</summary>
    public int Id { get; internal set; }
    /// <summary>The pooled template this object was made from, when it is the root of such an instance.</summary>
    internal Template? PooledFrom;

    /// <summary>Changed past what its template's reuse puts back (parts added to it): destroyed for good, never put aside.</summary>
    public void LeavePool() => PooledFrom = null;
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            Runtime.Physics.LayerChanged(this);
        }
    }
    int _layer;
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;
    /// <summary>Active itself and under active parents; kept up to date as flags change rather than walked on each read.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;
    public bool IsDestroyed { get; internal set; }
    // the hold on this object itself: what is left of it, whether it holds in this frame, the scaled time it held
    internal float HoldLeft;
    internal bool HeldNow;
    internal double HeldFor;
    internal bool DestroyQueued;
    /// <summary>Kept when the scene changes (only meaningful on a root object).</summary>
    public bool KeptAcrossScenes { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Stands the object and everything under it still for <paramref name="seconds"/> of scaled time from the next
    /// frame on (a longer hold already on it stays); its own timers wait the hold out.
    /// </summary>
    public void Hold(float seconds) => Runtime.Holds.Hold(this, seconds);

    /// <summary>The object, or one above it, stands still in this frame.</summary>
    public bool IsHeld => Runtime.Holds.IsHeld(this);

    /// <summary>The scaled time as this object's own timers see it: the scene's, less the time it was held.</summary>
    public float OwnTime => (float)(Runtime.Clock.ScaledNow - Runtime.Holds.HeldTime(this));
    public override string ToString() => $"{Name}#{Id}";

    public void KeepAcrossScenes() => Transform.Root.GameObject.KeptAcrossScenes = true;

    /// <summary>
    /// Adds a component. On an active object it wakes at once (<see cref="Component.Awake"/>, then
    /// <see cref="Component.OnEnable"/>), at the end of the build while a template or scene is being built, and otherwise
    /// when the object becomes active.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component and sets it up before it wakes; it already knows its object while being set up.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        Attach(c, configure);
        return c;
    }

    void Attach<T>(T c, Action<T>? configure = null) where T : Component
    {
        c.GameObject = this;
        _components.Add(c);
        configure?.Invoke(c);
        Runtime.Register(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller keeps.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (!c.IsDestroyed && c is T t) list.Add(t);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Activating wakes the components of the object and of its active children (<see cref="Component.Awake"/> for
    /// those that never woke, then <see cref="Component.OnEnable"/> for the enabled ones), at the end of the build while
    /// one runs. Deactivating calls <see cref="Component.OnDisable"/> on them at once and stops their sequences; their
    /// scheduled calls go on.
    /// </summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        var was = ActiveInHierarchy;
        ActiveSelf = active;
        OnHierarchyChanged(was);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        RefreshActive();
        var now = ActiveInHierarchy;
        if (now != wasActive) Runtime.Lifecycle.ActivationChanged(this, now);
    }

    void RefreshActive()
    {
        var parent = Transform.Parent;
        var now = ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
    }

    /// <summary>
    /// Calls the method the message reaches (no argument or one; see <see cref="ReceivesAttribute"/>) on every component
    /// of this object, enabled or not.
    /// An inactive object receives nothing. A message nothing receives is recorded in <see cref="Runtime.Missed"/>;
    /// with <paramref name="requireReceiver"/> it is also logged as an error.
    /// </summary>
    public bool SendMessage(string message, object? arg = null, bool requireReceiver = false)
    {
        Runtime.Trace.Message(message, arg);
        var delivered = Deliver(message, arg);
        if (!delivered) Missed(message, requireReceiver);
        return delivered;
    }

    /// <summary>
    /// Sends a message whose receiver this object may lack by design (as <see cref="SendMessage"/> otherwise): that
    /// nothing answers it is neither logged nor recorded.
    /// </summary>
    public bool SendOptionalMessage(string message, object? arg = null)
    {
        Runtime.Trace.Message(message, arg);
        return Deliver(message, arg);
    }

    /// <summary>Sends to this object and then to each of its parents in turn.</summary>
    public bool SendMessageUpwards(string message, object? arg = null, bool requireReceiver = false)
    {
        Runtime.Trace.Message(message, arg);
        var delivered = false;
        for (var t = Transform; t != null; t = t.Parent) delivered |= t.GameObject.Deliver(message, arg);
        if (!delivered) Missed(message, requireReceiver);
        return delivered;
    }

    void Missed(string message, bool requireReceiver)
    {
        Runtime.Missed.Record(DeliveryKind.Message, message, this);
        if (requireReceiver) Runtime.Log.Error($"message \"{message}\" has no receiver", this);
    }

    bool Deliver(string message, object? arg)
    {
        if (IsDestroyed || !ActiveInHierarchy) return false;
        var delivered = false;
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            delivered |= MessageTable.Invoke(c, message, arg, arg != null);
        }
        return delivered;
    }

    // Scene-wide lookups and creation, on the current runtime.
    public static GameObject? Find(string name) => Runtime.Current.Find(name);
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindWithTag(tag);
    public static List<GameObject> FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllWithTag(tag);
    public static GameObject? Instantiate(string template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, position, rotation, parent);
    /// <summary>
    /// Builds the template's object, then wakes its components in creation order before returning it, unless a scene
    /// or another template is being built around this one: they then wake at the end of that build.
    /// </summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(template, position, rotation, parent);
    /// <summary>
    /// Destroys the object and its children at the end of this frame (of the next, outside a frame), or, with a
    /// <paramref name="delay"/>, at the end of the first frame that many seconds of scaled time on; until then it is
    /// still found, sent to and run. See <see cref="Component.OnDestroy"/>.
    /// </summary>
    public static void Destroy(GameObject? obj, float delay = 0f) => Runtime.Current.Destroy(obj, delay);
}

public static class ExistenceExtensions
{
    /// <summary>True for a reference that is set and not destroyed.</summary>
    public static bool Exists(this GameObject? o) => o != null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed;
    public static bool Exists(this Transform? t) => t != null && !t.GameObject.IsDestroyed;
}
