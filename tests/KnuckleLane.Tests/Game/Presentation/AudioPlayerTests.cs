using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

public class AudioPlayerTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<string> _warnings = new();
    readonly AudioPlayer _player;

    public AudioPlayerTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Warning) _warnings.Add(text); };
        var blip = new AudioClip("blip", 1000, new float[100]); // 0.1 s
        var o = new GameObject("AudioPlayer");
        o.AddComponent<AudioSource>();
        _player = o.AddComponent<AudioPlayer>(p => p.AudioList = new[]
        {
            new AudioItem { name = "FootStep", clip = new[] { blip }, MinTimeBetweenCall = 0.2f },
            new AudioItem { name = "Fire", clip = new[] { blip }, loop = true },
            new AudioItem { name = "Music", clip = new[] { blip } },
        });
        _w.Step();
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    int Sounds(string name) => _w.Runtime.Objects.Count(o => o.Name == name && !o.IsDestroyed);

    [Fact]
    public void The_newest_player_serves_requests_by_name()
    {
        Assert.Same(_player, GlobalAudioPlayer.audioPlayer);
        GlobalAudioPlayer.PlaySFXAtPosition("FootStep", Vector3.One);
        Assert.Equal(1, Sounds("FootStep"));
        GlobalAudioPlayer.PlaySFX("");
        Assert.Empty(_warnings);
    }

    [Fact]
    public void With_sound_muted_no_effect_plays_and_each_request_warns_but_music_still_plays()
    {
        Settings.SetString(StoreKeys.Sound, StoreKeys.Yes);
        _player.playSFX("FootStep");
        _player.playSFXAtPosition("FootStep", Vector3.Zero);
        _player.playMusic("Music");

        Assert.Equal(new[] { "no sfx found with name: FootStep", "no sfx found with name: FootStep" },
            _warnings.Select(w => w[(w.IndexOf(": ") + 2)..]));
        Assert.Equal(0, Sounds("FootStep"));
        Assert.False(_player.source!.IsPlaying);
        Assert.True(GameObject.Find("Music")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_positional_repeat_within_the_minimum_gap_is_dropped_silently()
    {
        _player.playSFXAtPosition("FootStep", Vector3.Zero);
        _w.StepSeconds(0.05f);
        _player.playSFXAtPosition("FootStep", Vector3.Zero);
        Assert.Equal(1, Sounds("FootStep"));
        Assert.Empty(_warnings);
        _w.StepSeconds(0.2f);
        Assert.Equal(0, Sounds("FootStep")); // the first one has ended
        _player.playSFXAtPosition("FootStep", Vector3.Zero);
        Assert.Equal(1, Sounds("FootStep"));
    }

    [Fact]
    public void A_one_shot_sound_object_goes_when_its_clip_ends_and_a_looping_one_stays()
    {
        _player.playSFXAtPosition("FootStep", Vector3.Zero);
        _player.playSFXAtPosition("Fire", Vector3.Zero);
        _w.StepSeconds(0.5f);
        Assert.Equal(0, Sounds("FootStep"));
        Assert.Equal(1, Sounds("Fire"));
    }

    [Fact]
    public void An_unknown_name_warns()
    {
        _player.playSFX("Nope");
        Assert.Single(_warnings);
        Assert.EndsWith("no sfx found with name: Nope", _warnings[0]);
    }
}
