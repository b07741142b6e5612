namespace KnuckleLane.Engine;

/// <summary>Authored data records loaded by name (settings records, word lists, level tables).</summary>
public sealed class ResourceStore
{
    readonly Dictionary<string, object> _byName = new(StringComparer.Ordinal);

    public void Register(string name, object resource) => _byName[name] = resource;

    /// <summary>The resource of that name and type, or null when there is none.</summary>
    public T? Load<T>(string name) where T : class => _byName.TryGetValue(name, out var r) ? r as T : null;
}
