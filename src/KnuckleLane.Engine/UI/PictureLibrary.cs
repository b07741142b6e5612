namespace KnuckleLane.Engine;

/// <summary>
/// Pictures by name, as images refer to them: drawn by content at start or made at run time (downloads).
/// The host uploads each once and again when a name is registered anew.
/// </summary>
public sealed class PictureLibrary
{
    readonly Dictionary<string, Texture> _byName = new(StringComparer.Ordinal);
    // sets of pictures being painted on other cores, taken in the order they were asked for
    readonly List<Task<IReadOnlyList<Texture>>> _painting = new();

    /// <summary>Counts registrations, so a host can tell that something changed without comparing.</summary>
    public int Version { get; private set; }

    public void Register(Texture picture)
    {
        FinishPainting();
        _byName[picture.Name] = picture;
        Version++;
    }

    /// <summary>
    /// Registers a set of pictures painted on another core from now on, for painting that reads nothing of the
    /// game: the start goes on meanwhile, the first lookup waits for it, and a run that never draws never waits.
    /// </summary>
    public void Paint(Func<IReadOnlyList<Texture>> paint) => _painting.Add(Task.Run(paint));

    public Texture? Get(string? name)
    {
        FinishPainting();
        return name != null && _byName.TryGetValue(name, out var t) ? t : null;
    }

    public bool Has(string name)
    {
        FinishPainting();
        return _byName.ContainsKey(name);
    }

    void FinishPainting()
    {
        if (_painting.Count == 0) return;
        var sets = _painting.ToArray();
        _painting.Clear();
        foreach (var set in sets)
            foreach (var picture in set.Result) Register(picture);
    }
}
