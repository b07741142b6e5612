using KnuckleLane.Engine;
using static KnuckleLane.Engine.Synth;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>
/// The music: two-bar loops of drums, bass and an optional chord pad. Tails that run past the bars ring on at the
/// start, so each loop joins its end to its start without a click.
/// </summary>
static class Groove
{
    const int Steps = 32; // sixteenths in two bars

    /// <summary>A loop: tempo, drum steps (0-31), bass notes (step, MIDI note, length in steps), pad chords (step, notes, length).</summary>
    sealed record Track(float Bpm, int[] Kicks, int[] Snares, int[] GhostSnares, int[] OpenHats, float HatLevel,
        (int At, int Note, int Length)[] Bass, (int At, int[] Notes, int Length)[] Pad, float PadLevel);

    /// <summary>The street fight: bass and drums at 120 in A minor.</summary>
    static readonly Track Street = new(120f,
        [0, 6, 8, 11, 16, 22, 24, 26, 29], [4, 12, 20, 28], [15, 31], [14, 30], 1f,
        [(0, 33, 2), (3, 33, 1), (4, 45, 1), (6, 33, 2), (8, 36, 2), (11, 36, 1), (12, 38, 2), (14, 40, 2),
         (16, 33, 2), (19, 33, 1), (20, 45, 1), (22, 33, 2), (24, 31, 2), (27, 31, 1), (28, 28, 2), (30, 31, 2)],
        [], 0f);

    /// <summary>The docks and the yard: a heavier 128 in E minor with a dark pad.</summary>
    static readonly Track Docks = new(128f,
        [0, 3, 8, 10, 16, 19, 24, 27], [4, 12, 20, 28], [7, 23, 30], [6, 22], 0.8f,
        [(0, 28, 3), (3, 28, 1), (4, 31, 2), (6, 28, 2), (8, 35, 2), (10, 33, 2), (12, 31, 3), (15, 30, 1),
         (16, 28, 3), (19, 28, 1), (20, 31, 2), (22, 28, 2), (24, 36, 2), (26, 35, 2), (28, 33, 2), (30, 31, 2)],
        [(0, [52, 55, 59], 15), (16, [48, 52, 55], 7), (24, [50, 54, 57], 7)], 0.14f);

    /// <summary>The rooftop finale: a driving 140 in D minor, four-on-the-floor under rising chords.</summary>
    static readonly Track Finale = new(140f,
        [0, 4, 8, 12, 16, 20, 24, 28, 30], [4, 12, 20, 28], [14, 27, 31], [2, 10, 18, 26], 1.1f,
        [(0, 38, 1), (2, 38, 1), (3, 50, 1), (4, 38, 1), (6, 38, 1), (7, 48, 1), (8, 34, 1), (10, 34, 1), (11, 46, 1),
         (12, 36, 1), (14, 36, 1), (15, 48, 1), (16, 38, 1), (18, 38, 1), (19, 50, 1), (20, 38, 1), (22, 41, 1),
         (24, 43, 1), (26, 43, 1), (27, 55, 1), (28, 45, 1), (30, 45, 1), (31, 57, 1)],
        [(0, [62, 65, 69], 7), (8, [58, 62, 65], 7), (16, [60, 64, 67], 7), (24, [57, 61, 64], 7)], 0.12f);

    /// <summary>The menus: an easy 96 in C major, soft drums under warm chords.</summary>
    static readonly Track Menu = new(96f,
        [0, 10, 16, 26], [8, 24], [], [], 0.5f,
        [(0, 36, 6), (8, 33, 6), (16, 29, 6), (24, 31, 6)],
        [(0, [60, 64, 67, 71], 7), (8, [57, 60, 64, 67], 7), (16, [53, 57, 60, 64], 7), (24, [55, 59, 62, 65], 7)], 0.2f);

    public static AudioClip StreetLoop(string name, Func<float[], float[]> finish) => Loop(name, Street, finish);
    public static AudioClip DocksLoop(string name, Func<float[], float[]> finish) => Loop(name, Docks, finish);
    public static AudioClip FinaleLoop(string name, Func<float[], float[]> finish) => Loop(name, Finale, finish);
    public static AudioClip MenuLoop(string name, Func<float[], float[]> finish) => Loop(name, Menu, finish);

    /// <summary>The loop's two bars, their length known at once; rendered, then <paramref name="finish"/>ed, when first heard.</summary>
    static AudioClip Loop(string name, Track t, Func<float[], float[]> finish) =>
        new(name, SampleRate, SamplesIn(Steps * Sixteenth(t)), () => finish(Render(t)));

    static float Sixteenth(Track t) => 15f / t.Bpm;

    static float[] Render(Track t)
    {
        var step = Sixteenth(t);
        var track = Silence(Steps * step);
        var kick = Kick();
        var snare = Snare();
        var hat = Hat(0.04f);
        var openHat = Hat(0.14f);
        foreach (var at in t.Kicks) Add(track, kick, at, step, 0.9f);
        foreach (var at in t.Snares) Add(track, snare, at, step, 0.7f);
        foreach (var at in t.GhostSnares) Add(track, snare, at, step, 0.25f);
        for (var at = 0; at < Steps; at += 2)
            Add(track, t.OpenHats.Contains(at) ? openHat : hat, at, step, (at % 4 == 2 ? 0.5f : 0.32f) * t.HatLevel);
        foreach (var (at, note, length) in t.Bass) Add(track, BassNote(note, length * step), at, step, 0.55f);
        foreach (var (at, notes, length) in t.Pad) Add(track, Chord(notes, length * step), at, step, t.PadLevel);
        for (var i = 0; i < track.Length; i++) track[i] = Math.Clamp(track[i] * 0.6f, -1f, 1f);
        return track;
    }

    /// <summary>A tail that runs past the bars rings on at the loop's start, as it would when the loop repeats.</summary>
    static void Add(float[] track, float[] sound, int at, float step, float gain)
    {
        var from = (int)MathF.Round(at * step * SampleRate);
        for (var i = 0; i < sound.Length; i++) track[(from + i) % track.Length] += sound[i] * gain;
    }

    static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    static float[] BassNote(int note, float length)
    {
        var seconds = length * 0.92f;
        var f = Frequency(note);
        return Envelope(Mix(Gain(LowPass(Tone(seconds, f, Wave.Saw), 520f), 0.8f), Gain(Tone(seconds, f), 0.45f)), 0.004f, 0.08f, 0.65f, 0.03f);
    }

    /// <summary>A soft chord: detuned triangle voices, slow in and out, ending inside its length.</summary>
    static float[] Chord(int[] notes, float length)
    {
        var seconds = length * 0.96f;
        var voices = new float[notes.Length * 2][];
        for (var i = 0; i < notes.Length; i++)
        {
            var f = Frequency(notes[i]);
            voices[2 * i] = Gain(Tone(seconds, f * 0.997f, Wave.Triangle), 0.5f / notes.Length);
            voices[2 * i + 1] = Gain(Tone(seconds, f * 1.003f, Wave.Triangle), 0.5f / notes.Length);
        }
        return Envelope(LowPass(Mix(voices), 2400f), seconds * 0.2f, seconds * 0.2f, 0.8f, seconds * 0.3f);
    }

    static float[] Kick() => Mix(
        Envelope(Tone(0.3f, 150f, Wave.Sine, 42f), 0.002f, 0.15f, 0.25f, 0.1f),
        Gain(Envelope(LowPass(Noise(0.015f, 61), 3000f), 0.0005f, 0.005f, 0.3f, 0.006f), 0.4f));

    static float[] Snare() => Mix(
        Gain(Envelope(Effects.Band(Noise(0.18f, 71), 1200f, 7000f), 0.001f, 0.08f, 0.15f, 0.06f), 0.9f),
        Gain(Envelope(Tone(0.12f, 200f, Wave.Triangle, 160f), 0.001f, 0.05f, 0.2f, 0.05f), 0.45f));

    static float[] Hat(float seconds) =>
        Envelope(Effects.Band(Noise(seconds, 81), 6000f, 11000f), 0.001f, seconds * 0.4f, 0.2f, seconds * 0.4f);
}
