namespace KnuckleLane.Engine;

public enum Wave { Sine, Square, Triangle, Saw }

/// <summary>
/// Building blocks for sounds authored in code: tones and noise, shaped by envelopes and filters, mixed and
/// joined. The shaping steps change the buffer they are given and return it, so they chain.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static AudioClip Clip(string name, float[] samples) => new(name, SampleRate, samples);

    /// <summary>A clip <paramref name="render"/> makes, held only while its samples are wanted (<see cref="AudioClip.Remade"/>).</summary>
    public static AudioClip Clip(string name, Func<float[]> render) => AudioClip.Remade(name, SampleRate, render);

    public static float[] Silence(float seconds) => new float[SamplesIn(seconds)];

    /// <summary>A tone at full level; with an end frequency its pitch glides there linearly.</summary>
    public static float[] Tone(float seconds, float frequency, Wave wave = Wave.Sine, float? endFrequency = null)
    {
        var s = Silence(seconds);
        var end = endFrequency ?? frequency;
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = Shape(wave, (float)phase);
            var f = frequency + (end - frequency) * (i / (float)s.Length);
            phase = (phase + f / SampleRate) % 1.0;
        }
        return s;
    }

    /// <summary>White noise; the same seed gives the same noise.</summary>
    public static float[] Noise(float seconds, uint seed = 1)
    {
        var s = Silence(seconds);
        var x = seed == 0 ? 1u : seed;
        for (var i = 0; i < s.Length; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5; // xorshift32
            s[i] = x / (float)uint.MaxValue * 2f - 1f;
        }
        return s;
    }

    /// <summary>Attack from silence, decay to the sustain level, hold, then release to silence at the end.</summary>
    public static float[] Envelope(float[] s, float attack, float decay, float sustain, float release)
    {
        int a = SamplesIn(attack), d = SamplesIn(decay), r = SamplesIn(release);
        var releaseFrom = Math.Max(0, s.Length - r);
        for (var i = 0; i < s.Length; i++)
        {
            var level = i < a ? i / (float)a
                : i < a + d ? 1f + (sustain - 1f) * ((i - a) / (float)d)
                : sustain;
            if (i >= releaseFrom) level *= (s.Length - 1 - i) / (float)Math.Max(1, r - 1);
            s[i] *= level;
        }
        return s;
    }

    /// <summary>A one-pole low-pass filter, for thuds and muffled hits.</summary>
    public static float[] LowPass(float[] s, float cutoff)
    {
        var k = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        var y = 0f;
        for (var i = 0; i < s.Length; i++) s[i] = y += k * (s[i] - y);
        return s;
    }

    public static float[] Gain(float[] s, float gain)
    {
        for (var i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    /// <summary>
    /// Scales a sound to the given loudness (root mean square), turned down further where its loudest sample would
    /// pass the ceiling, so sounds made apart sit at one level without clipping.
    /// </summary>
    public static float[] Level(float[] s, float rms, float ceiling)
    {
        double sum = 0;
        var peak = 0f;
        foreach (var v in s) { sum += v * v; peak = MathF.Max(peak, MathF.Abs(v)); }
        if (peak == 0f) return s;
        var gain = MathF.Min(rms / (float)Math.Sqrt(sum / s.Length), ceiling / peak);
        return Gain(s, gain);
    }

    /// <summary>The parts played together, as long as the longest, clipped to -1..1.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var length = 0;
        foreach (var p in parts) length = Math.Max(length, p.Length);
        var s = new float[length];
        foreach (var p in parts) for (var i = 0; i < p.Length; i++) s[i] += p[i];
        for (var i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    /// <summary>The parts one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var length = 0;
        foreach (var p in parts) length += p.Length;
        var s = new float[length];
        var at = 0;
        foreach (var p in parts) { p.CopyTo(s, at); at += p.Length; }
        return s;
    }

    /// <summary>How many samples <paramref name="seconds"/> last.</summary>
    public static int SamplesIn(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Square => phase < 0.5f ? 1f : -1f,
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
