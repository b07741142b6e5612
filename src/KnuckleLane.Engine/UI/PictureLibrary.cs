namespace KnuckleLane.Engine;

/// <summary>
/// Pictures by name, as images refer to them: drawn by content at start or made at run time (downloads).
/// The host uploads each once and again when a name is registered anew.
/// </summary>
public sealed class PictureLibrary
{
    readonly Dictionary<string, Texture> _byName = new(StringComparer.Ordinal);

    /// <summary>Counts registrations, so a host can tell that something changed without comparing.</summary>
    public int Version { get; private set; }

    public void Register(Texture picture)
    {
        _byName[picture.Name] = picture;
        Version++;
    }

    public Texture? Get(string? name) => name != null && _byName.TryGetValue(name, out var t) ? t : null;
    public bool Has(string name) => _byName.ContainsKey(name);
}
