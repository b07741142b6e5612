namespace KnuckleLane.Engine;

/// <summary>A held or running load of a scene; progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}

/// <summary>Scenes built by code, registered by name; loads take effect at the end of a frame.</summary>
public sealed class SceneManager
{
    /// <summary>A load reaches its ready point (progress 0.9) after this many frames.</summary>
    public const int LoadFrames = 3;
    public const float ReadyProgress = 0.9f;

    readonly Runtime _rt;
    readonly Dictionary<string, Action<Runtime>> _builders = new(StringComparer.Ordinal);
    readonly List<SceneLoad> _loads = new();
    readonly Dictionary<SceneLoad, int> _framesLoading = new();
    string? _switchTo;

    internal SceneManager(Runtime rt) => _rt = rt;

    public string ActiveScene { get; private set; } = "";
    public IEnumerable<string> Names => _builders.Keys;
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Raised as a scene is about to be built, once the last one's objects are gone.</summary>
    public event Action<string>? Activating;

    public void Register(string name, Action<Runtime> build) => _builders[name] = build;

    /// <summary>
    /// After each scene is built, the last one's garbage is collected and its memory handed back: a scene change is
    /// the one moment a pause goes unseen, and steady play allocates too little for the collector to come by itself.
    /// </summary>
    public bool CollectAfterBuild { get; set; }

    /// <summary>Loads at once outside a frame, or at the end of the current frame.</summary>
    public void Load(string name)
    {
        if (!Has(name)) { _rt.Log.Error($"no scene named \"{name}\""); return; }
        if (_rt.InFrame) _switchTo = name;
        else Activate(name);
    }

    public void Reload() => Load(ActiveScene);

    public SceneLoad LoadAsync(string name)
    {
        var op = new SceneLoad(name);
        if (!Has(name)) { _rt.Log.Error($"no scene named \"{name}\""); return op; }
        _loads.Add(op);
        _framesLoading[op] = 0;
        return op;
    }

    /// <summary>End of frame: advance background loads, then switch scenes if one is due.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var op = _loads[i];
            var frames = ++_framesLoading[op];
            op.Progress = frames >= LoadFrames ? ReadyProgress : ReadyProgress * frames / LoadFrames;
            if (op.Progress == ReadyProgress && op.AllowActivation)
            {
                _loads.RemoveAt(i--);
                _framesLoading.Remove(op);
                _switchTo = op.Name;
                op.Progress = 1f;
                op.IsDone = true;
            }
        }
        if (_switchTo != null)
        {
            var name = _switchTo;
            _switchTo = null;
            Activate(name);
        }
    }

    void Activate(string name)
    {
        _rt.DestroySceneObjects();
        Activating?.Invoke(name);
        ActiveScene = name;
        _rt.Clock.SceneLoadedAt = _rt.Clock.ScaledNow;
        _rt.Trace.Scene(name);
        _rt.Lifecycle.BeginBuild();
        try { _builders[name](_rt); }
        catch (Exception e) { _rt.Log.Error($"scene \"{name}\" failed to build: {e}"); }
        finally { _rt.Lifecycle.EndBuild(); }
        if (CollectAfterBuild) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
