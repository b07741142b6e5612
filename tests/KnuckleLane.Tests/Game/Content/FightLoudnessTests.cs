using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Content;

/// <summary>
/// The fight as heard, measured over the synthesised clips at the volumes they play at: the first 150 ms of a landed
/// blow well over a swing, a finisher over a jab, a block apart and duller, and the music under it all.
/// </summary>
public sealed class FightLoudnessTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly float _effects, _music;

    public FightLoudnessTests()
    {
        GameContent.Install(_w.Runtime);
        _w.Runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);
        _w.Step();
        var settings = _w.Runtime.Resources.Load<GameSettings>(GameSettings.ResourceName)!;
        _effects = SoundMixer.Effects.Volume * settings.SFXVolume;
        _music = SoundMixer.Music.Volume * settings.MusicVolume;
    }

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    static AudioItem Row(string name) => GlobalAudioPlayer.AudioPlayer!.AudioList.Single(i => i.Name == name);
    static AudioClip[] Clips(string name) => Row(name).Clip;

    /// <summary>The loudness of a clip's first 150 ms as played, in dB of full scale.</summary>
    static float Onset(AudioClip clip, float volume)
    {
        var s = clip.Samples;
        var n = Math.Min(s.Length, (int)(0.15f * clip.SampleRate));
        double sum = 0;
        for (var i = 0; i < n; i++) sum += s[i] * s[i];
        return 20f * MathF.Log10(MathF.Sqrt((float)(sum / n)) * volume);
    }

    float Loudest(string name, float volume) => Clips(name).Max(c => Onset(c, volume * Row(name).Volume));
    float Quietest(string name) => Clips(name).Min(c => Onset(c, _effects * Row(name).Volume));

    [Theory]
    [InlineData("PunchHit")]
    [InlineData("KickHit")]
    [InlineData(SoundTable.HeavyHit)]
    public void A_landed_blow_is_at_least_6_dB_over_any_swing(string blow)
    {
        var swing = Loudest("Swing", _effects);
        Assert.True(Quietest(blow) >= swing + 6f, $"{blow} {Quietest(blow):0.0} dB, swing {swing:0.0} dB");
    }

    [Fact]
    public void A_finisher_lands_heavier_than_a_jab_and_a_block_is_duller_than_either()
    {
        var jab = Loudest("PunchHit", _effects);
        Assert.True(Quietest(SoundTable.HeavyHit) > jab, $"finisher {Quietest(SoundTable.HeavyHit):0.0} dB, jab {jab:0.0} dB");
        Assert.True(Loudest("DefendHit", _effects) < Quietest("PunchHit"), "a block as loud as a landed jab");
        Assert.True(Clips(SoundTable.HeavyHit)[0].Length > Clips("PunchHit")[0].Length);
    }

    [Theory]
    [InlineData(SoundTable.Music)]
    [InlineData(SoundTable.DocksMusic)]
    [InlineData(SoundTable.FinaleMusic)]
    public void The_music_stays_at_least_6_dB_under_a_landed_jab(string music)
    {
        var track = Loudest(music, _music);
        var jab = Quietest("PunchHit");
        Assert.True(track <= jab - 6f, $"{music} {track:0.0} dB, jab {jab:0.0} dB");
    }
}
