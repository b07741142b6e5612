using KnuckleLane.Engine;
using static KnuckleLane.Engine.Synth;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>The fight's sound effects, synthesised: thuds are falling sine tones over muffled noise, air is filtered noise.</summary>
static class Effects
{
    /// <summary>A soft step; <paramref name="pitch"/> and the seed make variants.</summary>
    public static float[] FootStep(float pitch, uint seed) => Mix(
        Gain(Envelope(Tone(0.12f, 95f * pitch, Wave.Sine, 48f * pitch), 0.003f, 0.04f, 0.25f, 0.06f), 0.5f),
        Gain(Envelope(LowPass(Noise(0.08f, seed), 700f), 0.001f, 0.03f, 0.15f, 0.04f), 0.45f));

    public static float[] JumpWhoosh() => Mix(
        Gain(Envelope(Band(Noise(0.3f, 7), 300f, 2200f), 0.12f, 0.1f, 0.4f, 0.08f), 0.9f),
        Gain(Envelope(Tone(0.22f, 180f, Wave.Sine, 420f), 0.05f, 0.1f, 0.3f, 0.07f), 0.12f));

    public static float[] Land() => Mix(
        Gain(Envelope(Tone(0.2f, 130f, Wave.Sine, 40f), 0.002f, 0.08f, 0.3f, 0.1f), 0.8f),
        Gain(Envelope(LowPass(Noise(0.12f, 11), 500f), 0.001f, 0.05f, 0.2f, 0.05f), 0.7f));

    public static float[] Swing(uint seed) =>
        Gain(Envelope(Band(Noise(0.18f, seed), 600f, 4000f), 0.05f, 0.06f, 0.3f, 0.06f), 0.9f);

    /// <summary>A hit: a sharp crack over a falling body tone; the heavier, the lower and longer.</summary>
    public static float[] Hit(float body, float length, float crackCutoff, uint seed) => Mix(
        Gain(Envelope(LowPass(Noise(length * 0.5f, seed), crackCutoff), 0.001f, 0.02f, 0.2f, length * 0.3f), 0.45f),
        Gain(Envelope(Tone(length, body, Wave.Sine, body * 0.36f), 0.001f, length * 0.35f, 0.3f, length * 0.5f), 0.5f));

    /// <summary>The butt kick landing: a deep boot thump under a wide slap, heavier than any kick.</summary>
    public static float[] Boot() => Mix(
        Hit(78f, 0.38f, 1300f, 131),
        Gain(Envelope(Band(Noise(0.08f, 137), 1000f, 5200f), 0.001f, 0.02f, 0.25f, 0.04f), 0.55f),
        Gain(Envelope(Tone(0.3f, 52f, Wave.Sine, 34f), 0.002f, 0.12f, 0.4f, 0.12f), 0.6f));

    /// <summary>Wood giving way: a dull knock under a splintering crackle.</summary>
    public static float[] Break(uint seed) => Mix(
        Gain(Envelope(Tone(0.3f, 150f, Wave.Sine, 55f), 0.001f, 0.1f, 0.25f, 0.12f), 0.55f),
        Gain(Envelope(Band(Noise(0.34f, seed), 900f, 5200f), 0.001f, 0.05f, 0.35f, 0.2f), 0.6f),
        Gain(Envelope(LowPass(Noise(0.1f, seed + 1), 1200f), 0.001f, 0.03f, 0.2f, 0.05f), 0.5f));

    /// <summary>A guard taking a blow: a dull, muffled knock on the forearms, no crack.</summary>
    public static float[] Block() => Mix(
        Gain(Envelope(Tone(0.16f, 230f, Wave.Triangle, 150f), 0.002f, 0.06f, 0.2f, 0.06f), 0.55f),
        Gain(Envelope(LowPass(Noise(0.12f, 41), 700f), 0.002f, 0.04f, 0.25f, 0.05f), 0.5f));

    /// <summary>A finisher landing: a deep, long body blow under a crack and a second thump as the body gives.</summary>
    public static float[] HeavyHit(uint seed) => Mix(
        Hit(85f, 0.32f, 2200f, seed),
        Concat(Silence(0.04f), Gain(Envelope(Tone(0.2f, 62f, Wave.Sine, 40f), 0.002f, 0.08f, 0.3f, 0.1f), 0.6f)));

    /// <summary>A last grunt: a buzzing voice that sinks, with breath over it.</summary>
    public static float[] Groan() => Mix(
        Gain(Envelope(LowPass(Tone(0.5f, 170f, Wave.Saw, 80f), 800f), 0.03f, 0.2f, 0.45f, 0.2f), 0.45f),
        Gain(Envelope(Band(Noise(0.4f, 53), 400f, 1800f), 0.02f, 0.15f, 0.3f, 0.15f), 0.25f));

    /// <summary>A fighter's shout after a cleared wave: a voiced cry that rises and falls, with breath.</summary>
    public static float[] Shout(float pitch, uint seed) => Mix(
        Gain(Envelope(LowPass(Tone(0.42f, 210f * pitch, Wave.Saw, 150f * pitch), 1400f), 0.02f, 0.12f, 0.6f, 0.16f), 0.4f),
        Gain(Envelope(LowPass(Tone(0.42f, 420f * pitch, Wave.Triangle, 300f * pitch), 2400f), 0.02f, 0.1f, 0.4f, 0.16f), 0.16f),
        Gain(Envelope(Band(Noise(0.36f, seed), 500f, 2600f), 0.01f, 0.1f, 0.35f, 0.14f), 0.2f));

    public static float[] Click() => Mix(
        Gain(Envelope(Tone(0.04f, 1800f, Wave.Sine, 1200f), 0.001f, 0.02f, 0.2f, 0.015f), 0.45f),
        Gain(Envelope(Band(Noise(0.012f, 51), 2000f, 8000f), 0.0005f, 0.005f, 0.3f, 0.004f), 0.3f));

    /// <summary>The way on: two soft rising bell notes.</summary>
    public static float[] WayOn() => Mix(Gain(Bell(880f, 0.2f), 0.6f), Concat(Silence(0.12f), Gain(Bell(1320f, 0.3f), 0.6f)));

    /// <summary>A lower, softer click for going back.</summary>
    public static float[] Back() => Mix(
        Gain(Envelope(Tone(0.07f, 900f, Wave.Sine, 520f), 0.001f, 0.03f, 0.2f, 0.03f), 0.5f),
        Gain(Envelope(Band(Noise(0.012f, 57), 1200f, 5000f), 0.0005f, 0.005f, 0.3f, 0.004f), 0.25f));

    /// <summary>A purchase: a coin's two bright rings, the second a fourth above.</summary>
    public static float[] Buy() => Concat(Coin(1318f, 0.08f), Coin(1760f, 0.3f));

    /// <summary>The play button: a rising major arpeggio.</summary>
    public static float[] Play() => Concat(Bell(523f, 0.07f), Bell(659f, 0.07f), Bell(784f, 0.25f));

    /// <summary>Picking something up: a quick rising chirp and a chime.</summary>
    public static float[] Pickup(float pitch) => Mix(
        Gain(Envelope(Tone(0.09f, 600f * pitch, Wave.Triangle, 1300f * pitch), 0.002f, 0.04f, 0.4f, 0.03f), 0.4f),
        Concat(Silence(0.06f), Bell(1568f * pitch, 0.22f)));

    /// <summary>A heavy body thrown: a long low whoosh.</summary>
    public static float[] Throw(uint seed) => Mix(
        Gain(Envelope(Band(Noise(0.42f, seed), 200f, 1600f), 0.18f, 0.12f, 0.5f, 0.12f), 1f),
        Gain(Envelope(Tone(0.36f, 110f, Wave.Sine, 70f), 0.1f, 0.12f, 0.4f, 0.12f), 0.3f));

    /// <summary>Hands closing on clothes: a short rustle over a soft thump.</summary>
    public static float[] Grab(uint seed) => Mix(
        Gain(Envelope(Band(Noise(0.16f, seed), 1500f, 6000f), 0.005f, 0.05f, 0.3f, 0.06f), 0.55f),
        Gain(Envelope(Tone(0.12f, 160f, Wave.Sine, 90f), 0.002f, 0.05f, 0.2f, 0.05f), 0.45f));

    /// <summary>A power gathering: a rising sweep with a shimmer over it.</summary>
    public static float[] Power() => Mix(
        Gain(Envelope(LowPass(Tone(0.7f, 180f, Wave.Saw, 720f), 2500f), 0.05f, 0.3f, 0.7f, 0.25f), 0.35f),
        Gain(Envelope(Band(Noise(0.7f, 91), 3000f, 9000f), 0.3f, 0.2f, 0.5f, 0.2f), 0.35f),
        Gain(Envelope(Tone(0.7f, 1440f, Wave.Sine, 2880f), 0.35f, 0.2f, 0.4f, 0.15f), 0.12f));

    /// <summary>A medic kit: a warm rising arpeggio.</summary>
    public static float[] Heal() => Concat(Bell(392f, 0.09f), Bell(494f, 0.09f), Bell(587f, 0.09f), Bell(784f, 0.35f));

    /// <summary>A boss entering: two low brass stabs a semitone apart over a drum hit, then a held minor chord.</summary>
    public static float[] BossSting() => Mix(
        Concat(Brass(98f, 0.16f), Silence(0.06f), Brass(104f, 0.16f), Silence(0.06f), Mix(Brass(98f, 1.1f), Brass(117f, 1.1f), Brass(147f, 1.1f))),
        Gain(Envelope(Tone(0.5f, 70f, Wave.Sine, 38f), 0.002f, 0.2f, 0.3f, 0.25f), 0.6f),
        Gain(Envelope(LowPass(Noise(0.4f, 127), 1500f), 0.001f, 0.1f, 0.3f, 0.2f), 0.4f));

    static float[] Brass(float frequency, float seconds) =>
        Gain(Envelope(LowPass(Tone(seconds, frequency, Wave.Saw), 1400f), 0.02f, seconds * 0.3f, 0.7f, seconds * 0.3f), 0.22f);

    /// <summary>Jets passing over: a roar that swells and falls while its pitch drops.</summary>
    public static float[] JetFlyover() => Mix(
        Gain(Envelope(Band(Noise(2.6f, 97), 250f, 3000f), 1.1f, 0.3f, 0.8f, 1.1f), 0.9f),
        Gain(Envelope(Tone(2.6f, 620f, Wave.Saw, 380f), 1.2f, 0.3f, 0.6f, 1f), 0.08f));

    /// <summary>A bomb going off: a deep boom with a rumble after it.</summary>
    public static float[] Explosion(uint seed) => Mix(
        Gain(Envelope(Tone(0.9f, 90f, Wave.Sine, 30f), 0.002f, 0.3f, 0.4f, 0.5f), 0.7f),
        Gain(Envelope(LowPass(Noise(1.1f, seed), 900f), 0.002f, 0.2f, 0.45f, 0.7f), 0.9f));

    static float[] Bell(float frequency, float seconds) => Mix(
        Gain(Envelope(Tone(seconds, frequency), 0.002f, seconds * 0.5f, 0.3f, seconds * 0.4f), 0.4f),
        Gain(Envelope(Tone(seconds, frequency * 2f), 0.002f, seconds * 0.3f, 0.15f, seconds * 0.4f), 0.15f));

    static float[] Coin(float frequency, float seconds) => Mix(
        Gain(Envelope(Tone(seconds, frequency, Wave.Square), 0.001f, seconds * 0.4f, 0.3f, seconds * 0.4f), 0.18f),
        Gain(Envelope(Tone(seconds, frequency * 1.5f), 0.001f, seconds * 0.3f, 0.2f, seconds * 0.4f), 0.2f));

    /// <summary>Keeps what lies between two cutoffs: a low-pass, minus a lower low-pass of it.</summary>
    public static float[] Band(float[] s, float low, float high)
    {
        LowPass(s, high);
        var under = LowPass((float[])s.Clone(), low);
        for (var i = 0; i < s.Length; i++) s[i] -= under[i];
        return s;
    }
}
