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

    /// <summary>
    /// With a window to draw in, drawn pictures are painted on other cores as soon as they are registered, while
    /// the game starts; otherwise only when their pixels are first read, so a run that never draws never paints.
    /// </summary>
    public bool PaintAhead { get; set; }

    public void Register(Texture picture)
    {
        _byName[picture.Name] = picture;
        Version++;
        if (PaintAhead) Task.Run(picture.Paint);
    }

    public void Register(IEnumerable<Texture> pictures)
    {
        foreach (var picture in pictures) Register(picture);
    }

    public Texture? Get(string? name) => name != null && _byName.TryGetValue(name, out var t) ? t : null;

    public bool Has(string name) => _byName.ContainsKey(name);
}
