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

    public Lifecycle(Runtime rt) => _rt = rt;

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
            Walk(o, c => _deferred.Add(c));
            return;
        }
        Walk(o, active ? Wake : c => { Sleep(c); _rt.Scheduler.StopAll(c); });
    }

    static void Walk(GameObject o, Action<Component> each)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++) if (!comps[i].IsDestroyed) each(comps[i]);
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) Walk(children[i].GameObject, each);
    }

    public void EnabledChanged(Component c)
    {
        if (!c.Awakened || c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Wake(c);
        else Sleep(c);
    }

    /// <summary>Start calls of components that are active and enabled and have not started yet.</summary>
    public void RunPendingStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed || c.Started) { _pendingStart.RemoveAt(i--); continue; }
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            _pendingStart.RemoveAt(i--);
            _rt.Guard(c, "Start", static x => x.Start());
        }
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
