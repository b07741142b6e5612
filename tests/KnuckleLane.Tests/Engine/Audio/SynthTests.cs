/*
 * Checks the sample arrays that Synth makes: tones, glides, envelopes, noise, mixes and joined
 * sounds. Frequency is measured by counting sign changes, and lengths are compared with those of
 * tones of a known duration. No world or audio device is needed, since Synth's methods return
 * plain arrays or clips.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Engine.Audio;

public sealed class SynthTests
{
    [Theory]
    [InlineData(Wave.Sine, 440f, 0.5f)]
    [InlineData(Wave.Square, 220f, 1f)]
    [InlineData(Wave.Triangle, 100f, 0.25f)]
    [InlineData(Wave.Saw, 330f, 0.75f)]
    public void A_tone_lasts_its_length_at_its_frequency(Wave wave, float frequency, float seconds)
    {
        var clip = Synth.Clip("tone", Synth.Tone(seconds, frequency, wave));

        Assert.Equal(seconds, clip.Length, 3);
        // A wave changes sign twice in a period, so half the changes divided by the seconds gives
        // the frequency: about 440 changes in 0.5 s make 440 Hz. The 3 Hz margin allows for a
        // change lost at either end.
        Assert.InRange(SignChanges(clip.Samples) / 2f / seconds, frequency - 3f, frequency + 3f);
        Assert.All(clip.Samples.ToArray(), s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_glide_ends_at_its_end_frequency()
    {
        var s = Synth.Tone(1f, 200f, endFrequency: 600f);
        var half = s.Length / 2;
        // the first half averages 300 Hz, the second 500 Hz
        Assert.InRange(SignChanges(s.AsSpan(0, half)) / 2f / 0.5f, 295f, 305f);
        Assert.InRange(SignChanges(s.AsSpan(half)) / 2f / 0.5f, 495f, 505f);
    }

    [Fact]
    public void An_envelope_rises_from_silence_decays_to_its_sustain_and_releases_to_silence()
    {
        // The input is one second of constant 1, so the output is the envelope itself: up until
        // 0.1 s, down to 0.5 at 0.2 s, level until 0.8 s, then down to 0.
        var s = Synth.Envelope(Enumerable.Repeat(1f, Synth.SampleRate).ToArray(), attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);
        float At(float t) => s[(int)(t * Synth.SampleRate)];

        Assert.Equal(0f, s[0]);
        Assert.Equal(0.5f, At(0.05f), 2);
        Assert.Equal(1f, At(0.1f), 2);
        Assert.Equal(0.5f, At(0.5f), 4);
        // 0.9 s is halfway through the release, so half of the sustain level is left.
        Assert.Equal(0.25f, At(0.9f), 2);
        Assert.Equal(0f, s[^1]);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_mixing_clips_to_full_scale()
    {
        Assert.Equal(Synth.Noise(0.1f, seed: 7), Synth.Noise(0.1f, seed: 7));
        Assert.NotEqual(Synth.Noise(0.1f, seed: 7), Synth.Noise(0.1f, seed: 8));

        // The square waves overlap for the first 0.1 s, where their sum is held at 1. The mix is
        // as long as its longer input.
        var mixed = Synth.Mix(Synth.Tone(0.2f, 100f, Wave.Square), Synth.Tone(0.1f, 100f, Wave.Square));
        Assert.Equal(Synth.Tone(0.2f, 100f).Length, mixed.Length);
        Assert.Equal(1f, mixed.Max());
        Assert.Equal(Synth.Tone(0.3f, 100f).Length, Synth.Concat(Synth.Tone(0.2f, 100f), Synth.Silence(0.1f)).Length);
    }

    static int SignChanges(ReadOnlySpan<float> s)
    {
        var n = 0;
        // Zero counts as positive, so a wave that rises through an exact 0 is counted once and not
        // twice.
        for (var i = 1; i < s.Length; i++) if (s[i - 1] < 0f != s[i] < 0f) n++;
        return n;
    }
}
