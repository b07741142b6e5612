namespace KnuckleLane.Engine;

/// <summary>A named recipe for a scene object and its children; every instance takes the template's name.</summary>
public sealed class Template
{
    internal Template(string name, Action<GameObject> build) { Name = name; Build = build; }
    public string Name { get; }
    internal Action<GameObject> Build { get; }
    public override string ToString() => Name;
}

/// <summary>Templates by name, as the game's resources are looked up by name.</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the template of that name.</summary>
    public Template Register(string name, Action<GameObject> build)
    {
        var t = new Template(name, build);
        _byName[name] = t;
        return t;
    }

    public Template? Get(string name) => _byName.TryGetValue(name, out var t) ? t : null;
    public bool Has(string name) => _byName.ContainsKey(name);
    public IEnumerable<string> Names => _byName.Keys;
}
