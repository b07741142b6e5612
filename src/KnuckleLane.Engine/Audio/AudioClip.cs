namespace KnuckleLane.Engine;

/// <summary>
/// A sound as data: mono samples in -1..1 at a sample rate. A long sound may be rendered only when its samples
/// are first read, its length known before, so a run that plays nothing aloud renders nothing.
/// </summary>
public sealed class AudioClip
{
    readonly Func<float[]>? _render;
    Lazy<float[]> _samples;

    /// <summary>A clip of samples at hand, kept.</summary>
    public AudioClip(string name, int sampleRate, float[] samples) : this(name, sampleRate, samples.Length)
    {
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes at the first read.</summary>
    public AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> render) : this(name, sampleRate, sampleCount)
    {
        _render = render;
        _samples = Later();
    }

    AudioClip(string name, int sampleRate, int sampleCount)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip \"{name}\" needs a positive sample rate");
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = null!;
    }

    /// <summary>
    /// A clip <paramref name="render"/> makes: rendered once now, to know its length, and kept only from the first
    /// read of its samples on, so a run that plays nothing aloud holds none.
    /// </summary>
    public static AudioClip Remade(string name, int sampleRate, Func<float[]> render) => new(name, sampleRate, render().Length, render);

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => _samples.Value;
    public int SampleCount { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Lets a rendered clip's samples go (the host holds them in its own form); samples at hand are kept.</summary>
    public void Release()
    {
        if (_render != null && _samples.IsValueCreated) _samples = Later();
    }

    Lazy<float[]> Later() => new(() =>
    {
        var samples = _render!();
        return samples.Length == SampleCount ? samples
            : throw new InvalidOperationException($"clip \"{Name}\" was to have {SampleCount} samples, rendered {samples.Length}");
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    public override string ToString() => Name;
}
