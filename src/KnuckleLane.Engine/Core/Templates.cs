namespace KnuckleLane.Engine;

/// <summary>A named recipe for a scene object and its children; every instance takes the template's name.</summary>
public sealed class Template
{
    internal Template(string name, Action<GameObject> build, bool pooled) { Name = name; Build = build; Pooled = pooled; }
    public string Name { get; }
    internal Action<GameObject> Build { get; }
    /// <summary>Instances go back to the template when destroyed and are handed out again, for effects made many times a fight.</summary>
    public bool Pooled { get; }
    /// <summary>Instances put aside, inactive, for the next one asked for.</summary>
    internal readonly Stack<GameObject> Free = new();
    public override string ToString() => Name;
}

/// <summary>Templates by name, as the game's resources are looked up by name.</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers (or replaces) the template of that name. A <paramref name="pooled"/> template's components that change
    /// as they run put themselves back as built in <see cref="IReusable.OnReuse"/>.
    /// </summary>
    public Template Register(string name, Action<GameObject> build, bool pooled = false)
    {
        var t = new Template(name, build, pooled);
        _byName[name] = t;
        return t;
    }

    public Template? Get(string name) => _byName.TryGetValue(name, out var t) ? t : null;
    public bool Has(string name) => _byName.ContainsKey(name);
    public IEnumerable<string> Names => _byName.Keys;

    /// <summary>Drops the instances put aside (the scene that held them is going).</summary>
    internal void ClearPools()
    {
        foreach (var t in _byName.Values) t.Free.Clear();
    }
}
