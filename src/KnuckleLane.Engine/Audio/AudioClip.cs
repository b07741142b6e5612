namespace KnuckleLane.Engine;

/// <summary>
/// A sound as data: mono samples in -1..1 at a sample rate. A long sound may be rendered only when its samples
/// are first read, its length known before, so a run that plays nothing aloud renders nothing.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float[] samples) : this(name, sampleRate, samples.Length, () => samples)
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes at the first read.</summary>
    public AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> render)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip \"{name}\" needs a positive sample rate");
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = new Lazy<float[]>(() =>
        {
            var samples = render();
            return samples.Length == sampleCount ? samples
                : throw new InvalidOperationException($"clip \"{name}\" was to have {sampleCount} samples, rendered {samples.Length}");
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => _samples.Value;
    public int SampleCount { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public override string ToString() => Name;
}
