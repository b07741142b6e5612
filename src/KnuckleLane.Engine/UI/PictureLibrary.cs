namespace KnuckleLane.Engine;

/// <summary>
/// Pictures by name, as images refer to them: drawn by content at start or made at run time (downloads).
/// The host uploads each once and again when a name is registered anew.
/// </summary>
public sealed class PictureLibrary
{
    readonly Dictionary<string, Texture> _byName = new(StringComparer.Ordinal);
    // sets of pictures painted or being painted on other cores, taken in the order they were asked for
    readonly List<Func<IReadOnlyList<Texture>>> _painting = new();

    /// <summary>Counts registrations, so a host can tell that something changed without comparing.</summary>
    public int Version { get; private set; }

    public void Register(Texture picture)
    {
        FinishPainting();
        _byName[picture.Name] = picture;
        Version++;
    }

    /// <summary>
    /// With a window to draw in, sets of pictures are painted on other cores as soon as they are registered, while
    /// the game starts; otherwise only when first looked up, so a run that never draws never paints.
    /// </summary>
    public bool PaintAhead { get; set; }

    /// <summary>Registers a set of pictures to be painted by code that reads nothing of the game; the first lookup waits for it.</summary>
    public void Paint(Func<IReadOnlyList<Texture>> paint)
    {
        if (!PaintAhead) { _painting.Add(paint); return; }
        var painted = Task.Run(paint);
        _painting.Add(() => painted.Result);
    }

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
            foreach (var picture in set()) Register(picture);
    }
}
