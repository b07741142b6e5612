namespace KnuckleLane.Engine;

/// <summary>The audio model: sources play clips; the host turns what plays into sound.</summary>
public sealed class AudioSystem
{
    readonly Runtime _rt;
    internal AudioSystem(Runtime rt) => _rt = rt;

    /// <summary>Silences everything without stopping it.</summary>
    public bool Muted { get; set; }
}
