/*
 * Renders the fight loop into one sample buffer. Loop synthesises each drum sound once, adds it at
 * the steps listed in the pattern tables, does the same with a freshly made tone for each bass
 * note, and finally scales and limits the sum. Patterns count in sixteenth steps, which Add turns
 * into sample positions.
 */
using KnuckleLane.Engine;
using static KnuckleLane.Engine.Synth;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>
/// The fight music: two bars of bass and drums at 120 beats a minute, in A minor. Every note ends inside the
/// bars and the first starts from silence, so the loop joins without a click.
/// </summary>
static class Groove
{
    /// <summary>
    /// 60 / 120 gives half a second a beat, and a quarter of that is 0.125 s. The 32 steps
    /// therefore make two bars lasting 4 seconds.
    /// </summary>
    const float Step = 0.125f; // a sixteenth at 120 bpm
    const int Steps = 32;

    static readonly int[] Kicks = [0, 6, 8, 11, 16, 22, 24, 26, 29];
    static readonly int[] Snares = [4, 12, 20, 28];
    static readonly int[] GhostSnares = [15, 31];
    static readonly int[] OpenHats = [14, 30];

    /// <summary>Step, note (MIDI number), length in steps.</summary>
    static readonly (int At, int Note, int Length)[] Bass =
    [
        (0, 33, 2), (3, 33, 1), (4, 45, 1), (6, 33, 2), (8, 36, 2), (11, 36, 1), (12, 38, 2), (14, 40, 2),
        (16, 33, 2), (19, 33, 1), (20, 45, 1), (22, 33, 2), (24, 31, 2), (27, 31, 1), (28, 28, 2), (30, 31, 2),
    ];

    public static float[] Loop()
    {
        var track = Silence(Steps * Step);
        var kick = Kick();
        var snare = Snare();
        var hat = Hat(0.04f);
        var openHat = Hat(0.14f);
        foreach (var at in Kicks) Add(track, kick, at, 0.9f);
        foreach (var at in Snares) Add(track, snare, at, 0.7f);
        foreach (var at in GhostSnares) Add(track, snare, at, 0.25f);
        // Hats fall on even steps, louder on the off-beats (2, 6, 10 and so on). An open hat
        // replaces the closed one at its step, so an odd entry in OpenHats would not sound.
        for (var at = 0; at < Steps; at += 2) Add(track, OpenHats.Contains(at) ? openHat : hat, at, at % 4 == 2 ? 0.5f : 0.32f);
        foreach (var (at, note, length) in Bass) Add(track, BassNote(note, length), at, 0.55f);
        // Overlapping sounds add up, so the mix is scaled down before the clamp cuts whatever
        // still exceeds full range.
        for (var i = 0; i < track.Length; i++) track[i] = Math.Clamp(track[i] * 0.6f, -1f, 1f);
        return track;
    }

    static void Add(float[] track, float[] sound, int step, float gain)
    {
        // Sounds are cut at the end of the track, not wrapped to its start: the ghost snare at
        // step 31 starts at 3.875 s, so its 0.18 s noise is trimmed at 4 s. A start beyond the end
        // makes n negative and adds nothing.
        var from = (int)MathF.Round(step * Step * SampleRate);
        var n = Math.Min(sound.Length, track.Length - from);
        for (var i = 0; i < n; i++) track[from + i] += sound[i] * gain;
    }

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz, doubling every 12 notes: note 33 is three octaves
    /// down, at 55 Hz.
    /// </summary>
    static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    static float[] BassNote(int note, int steps)
    {
        // The note stops a little before its slot ends, which separates repeated notes: two steps
        // give 0.23 s of 0.25 s.
        var seconds = steps * Step * 0.92f;
        var f = Frequency(note);
        return Envelope(Mix(Gain(LowPass(Tone(seconds, f, Wave.Saw), 520f), 0.8f), Gain(Tone(seconds, f), 0.45f)), 0.004f, 0.08f, 0.65f, 0.03f);
    }

    static float[] Kick() => Mix(
        Envelope(Tone(0.3f, 150f, Wave.Sine, 42f), 0.002f, 0.15f, 0.25f, 0.1f),
        Gain(Envelope(LowPass(Noise(0.015f, 61), 3000f), 0.0005f, 0.005f, 0.3f, 0.006f), 0.4f));

    static float[] Snare() => Mix(
        Gain(Envelope(Effects.Band(Noise(0.18f, 71), 1200f, 7000f), 0.001f, 0.08f, 0.15f, 0.06f), 0.9f),
        Gain(Envelope(Tone(0.12f, 200f, Wave.Triangle, 160f), 0.001f, 0.05f, 0.2f, 0.05f), 0.45f));

    /// <summary>
    /// Two envelope times scale with the length, so one recipe serves both the 0.04 s closed hat
    /// and the 0.14 s open one.
    /// </summary>
    static float[] Hat(float seconds) =>
        Envelope(Effects.Band(Noise(seconds, 81), 6000f, 11000f), 0.001f, seconds * 0.4f, 0.2f, seconds * 0.4f);
}
