namespace KnuckleLane.Engine;

/// <summary>The one seeded random source (xorshift64*), so a run with the same seed repeats exactly.</summary>
public sealed class GameRandom
{
    ulong _state;

    public GameRandom(ulong seed) => Reseed(seed);

    /// <summary>
    /// Where the sequence stands, so a run can be taken up again from this point: it reads back exactly what was
    /// written. A state of 0, which the generator never leaves, is refused.
    /// </summary>
    public ulong State
    {
        get => _state;
        set => _state = value != 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a random state of 0 repeats 0 for ever");
    }

    /// <summary>The seed it was last seeded with.</summary>
    public ulong Seed { get; private set; }

    /// <summary>
    /// A separate source drawn from this one's seed and <paramref name="key"/>: the same pair gives the same numbers,
    /// and using it leaves this source's sequence untouched.
    /// </summary>
    public GameRandom Branch(ulong key) => new(Seed ^ (key * 0xD1B54A32D192ED03UL));

    public void Reseed(ulong seed)
    {
        Seed = seed;
        // splitmix64 spreads small seeds (0, 1, 2...) over the whole state space
        ulong z = seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        _state = (z ^ (z >> 31)) | 1UL;
    }

    ulong Next()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return min + (int)(NextDouble() * (maxExclusive - min));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        return min + (float)((Next() >> 40) / (double)((1UL << 24) - 1)) * (max - min);
    }

    public float Value => Range(0f, 1f);
}
