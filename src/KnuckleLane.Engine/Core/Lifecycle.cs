namespace KnuckleLane.Engine;

/// <summary>
/// Keeps the lifecycle calls in order. While a template or scene is being built, created components wait,
/// so that every field and child exists before the first of them wakes.
/// </summary>
internal sealed class Lifecycle
{
    readonly Runtime _rt;
    readonly List<Component> _deferred = new();
    readonly List<Component> _pendingStart = new();
    int _buildDepth;

    // made once: a lambda or method group handed to a walk would be a new delegate on every activation change
    readonly Action<Component> _defer, _wake, _sleepAndStop, _cancel;

    public Lifecycle(Runtime rt)
    {
        _rt = rt;
        _defer = _deferred.Add;
        _wake = Wake;
        _sleepAndStop = c => { Sleep(c); _rt.Scheduler.StopAll(c); };
        _cancel = c => { _rt.Scheduler.StopAll(c); _rt.Scheduler.Cancel(c, null); };
    }

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // wake in creation order; waking may create more components, which join the end of the list
        for (var i = 0; i < _deferred.Count; i++) Wake(_deferred[i]);
        _deferred.Clear();
    }

    public void Created(Component c)
    {
        if (_buildDepth > 0) _deferred.Add(c);
        else Wake(c);
    }

    void Wake(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awakened)
        {
            c.Awakened = true;
            _rt.Guard(c, "Awake", static x => x.Awake());
        }
        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
        {
            c.EnableCalled = true;
            _rt.Guard(c, "OnEnable", static x => x.OnEnable());
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    void Sleep(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        _rt.Guard(c, "OnDisable", static x => x.OnDisable());
    }

    public void ActivationChanged(GameObject o, bool active)
    {
        if (_buildDepth > 0 && active)
        {
            Walk(o, _defer);
            return;
        }
        Walk(o, active ? _wake : _sleepAndStop);
    }

    static void Walk(GameObject o, Action<Component> each, bool includeInactive = false)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++) if (!comps[i].IsDestroyed) each(comps[i]);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (includeInactive || children[i].GameObject.ActiveSelf) Walk(children[i].GameObject, each, includeInactive);
    }

    public void EnabledChanged(Component c)
    {
        if (!c.Awakened || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Wake(c);
        else Sleep(c);
    }

    /// <summary>A pooled instance handed out again: its components put themselves back, then it is active again.</summary>
    public void Reuse(GameObject root)
    {
        Walk(root, PutBack, includeInactive: true);
        root.SetActive(true);
    }

    static readonly Action<Component> PutBack = static c => { if (c is IReusable r) r.OnReuse(); };

    /// <summary>Scheduled calls and sequences of an object's components and its children's stop.</summary>
    public void CancelAll(GameObject root) => Walk(root, _cancel, includeInactive: true);

    /// <summary>Start calls of components that are active and enabled and have not started yet.</summary>
    public void RunPendingStarts()
    {
        // the list is packed as it is read rather than taken from its front, which made a crowd's thousands of
        // starts square in number; those a start adds join at the end and start in this same pass
        var kept = 0;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled) { _pendingStart[kept++] = c; continue; }
            c.Started = true;
            _rt.Guard(c, "Start", static x => x.Start());
        }
        _pendingStart.RemoveRange(kept, _pendingStart.Count - kept);
    }

    /// <summary>Disable and destroy calls for an object and its children, then marks them gone.</summary>
    public void Destroy(GameObject o)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++) DestroyComponent(comps[i]);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Destroy(children[i].GameObject);
        o.IsDestroyed = true;
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Sleep(c);
        _rt.Scheduler.StopAll(c);
        _rt.Scheduler.Cancel(c, null);
        if (c.Awakened) _rt.Guard(c, "OnDestroy", static x => x.OnDestroy());
        c.MarkDestroyed();
        _rt.StructureVersion++;
    }
}
