using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Sounds;

/// <summary>The fighter's voice after a cleared wave: a few shouts, one picked at random each time.</summary>
public static class FighterVoice
{
    static AudioClip[]? _waveEnd;

    public static AudioClip[] WaveEnd => _waveEnd ??=
    [
        Synth.Clip("WaveEndShout1", () => Effects.Shout(1f, 71)),
        Synth.Clip("WaveEndShout2", () => Effects.Shout(0.88f, 73)),
        Synth.Clip("WaveEndShout3", () => Effects.Shout(1.12f, 79)),
    ];
}
