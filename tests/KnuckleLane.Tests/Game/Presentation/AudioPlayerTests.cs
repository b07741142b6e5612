/*
 * Checks how sound requests made by name turn into playing sources, trace lines, warnings and
 * volumes. The constructor builds one AudioPlayer with four rows that differ in gap, looping and
 * clip, and steps a frame before any request is made. Tests then play sounds, step the world to
 * let time pass, and count the active sound objects or read the mixer's voices. Static state such
 * as GlobalAudioPlayer and VolumeLevels outlives a test, so it is reset both before and after.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>
/// xUnit makes a new instance for each test, so the world, the warnings and the trace start empty
/// every time.
/// </summary>
public class AudioPlayerTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<string> _warnings = new();
    readonly AudioPlayer _player;
    /// <summary>
    /// The fixed line ending lets LastSound split the trace on a line feed alone on any platform.
    /// </summary>
    readonly StringWriter _trace = new() { NewLine = "\n" };

    public AudioPlayerTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Trace.Open(_trace);
        _w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Warning) _warnings.Add(text); };
        var blip = new AudioClip("blip", 1000, new float[100]); // 0.1 s
        // A clip of its own lets Sounds tell Fire from FootStep. Music shares the blip, but it
        // plays on an object named Music, which the template name leaves out of the count.
        var hum = new AudioClip("hum", 1000, new float[100]);
        var o = new GameObject("AudioPlayer");
        o.AddComponent<AudioSource>();
        _player = o.AddComponent<AudioPlayer>(p => p.AudioList = new[]
        {
            new AudioItem { Name = "FootStep", Clip = new[] { blip }, MinTimeBetweenCall = 0.2f },
            new AudioItem { Name = "Fire", Clip = new[] { hum }, Loop = true },
            new AudioItem { Name = "Music", Clip = new[] { blip } },
            new AudioItem { Name = "Unreadable" }, // its file did not load
        });
        _w.Step();
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    /// <summary>Positional sound objects playing that row's clip (ended ones are put aside inactive for the next sound).</summary>
    int Sounds(string name) => _w.Runtime.Objects.Count(o => o.Name == AudioPlayer.SoundTemplate && o.ActiveInHierarchy
        && _player.AudioList.Single(i => i.Name == name).Clip.Contains(o.GetComponent<AudioSource>()!.Clip));

    [Fact]
    public void The_newest_player_serves_requests_by_name()
    {
        Assert.Same(_player, GlobalAudioPlayer.AudioPlayer);
        GlobalAudioPlayer.PlaySFXAtPosition("FootStep", Vector3.One);
        Assert.Equal(1, Sounds("FootStep"));
        GlobalAudioPlayer.PlaySFX("");
        Assert.Empty(_warnings);
    }

    [Fact]
    public void With_sound_muted_no_effect_plays_and_nothing_is_logged_but_music_still_plays()
    {
        // The stored switch means muted: Yes silences the effects and No lets them through.
        Settings.SetString(StoreKeys.Sound, StoreKeys.Yes);
        _player.PlaySFX("FootStep");
        _player.PlaySFXAtPosition("FootStep", Vector3.Zero);
        _player.PlayMusic("Music");

        Assert.Empty(_warnings);
        Assert.Equal(0, Sounds("FootStep"));
        // PlaySFX without a position uses the player's own source, which Sounds does not count, so
        // it is checked separately.
        Assert.False(_player.Source!.IsPlaying);
        Assert.True(GameObject.Find("Music")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_positional_repeat_within_the_minimum_gap_is_dropped_silently()
    {
        _player.PlaySFXAtPosition("FootStep", Vector3.Zero);
        // The gap is 0.2 s and this request comes 0.05 s after the first, so it is dropped. The
        // next one comes at 0.25 s, when both the gap and the 0.1 s clip are over.
        _w.StepSeconds(0.05f);
        _player.PlaySFXAtPosition("FootStep", Vector3.Zero);
        Assert.Equal(1, Sounds("FootStep"));
        Assert.Empty(_warnings);
        _w.StepSeconds(0.2f);
        Assert.Equal(0, Sounds("FootStep")); // the first one has ended
        _player.PlaySFXAtPosition("FootStep", Vector3.Zero);
        Assert.Equal(1, Sounds("FootStep"));
    }

    [Fact]
    public void A_one_shot_sound_object_goes_when_its_clip_ends_and_a_looping_one_stays()
    {
        _player.PlaySFXAtPosition("FootStep", Vector3.Zero);
        _player.PlaySFXAtPosition("Fire", Vector3.Zero);
        // Half a second is five clip lengths: enough to end the one-shot, while the loop is still
        // going.
        _w.StepSeconds(0.5f);
        Assert.Equal(0, Sounds("FootStep"));
        Assert.Equal(1, Sounds("Fire"));
    }

    [Fact]
    public void An_ended_sound_object_is_used_again_for_the_next_sound_where_that_one_plays()
    {
        _player.PlaySFXAtPosition("FootStep", Vector3.Zero);
        var first = _w.Runtime.Objects.Single(o => o.Name == AudioPlayer.SoundTemplate);
        _w.StepSeconds(0.3f);
        Assert.False(first.ActiveInHierarchy);

        var at = new Vector3(3f, 0f, 1f);
        _player.PlaySFXAtPosition("Fire", at);
        // Single is part of the check: a second template object, even an inactive one, would make
        // it throw.
        var second = _w.Runtime.Objects.Single(o => o.Name == AudioPlayer.SoundTemplate);
        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        Assert.Equal(at, second.Transform.Position);
        var source = second.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        // The object last played FootStep, which does not loop, so the loop flag has to be set
        // afresh from the new row.
        Assert.True(source.Loop);
        _w.StepSeconds(0.5f);
        Assert.True(second.ActiveInHierarchy); // a looping one is not put aside
    }

    [Fact]
    public void An_unknown_name_warns()
    {
        _player.PlaySFX("Nope");
        Assert.Single(_warnings);
        Assert.EndsWith("no sfx found with name: Nope", _warnings[0]);
    }

    /// <summary>
    /// Takes the newest sound line, so it must be read right after the request under test. It
    /// throws if no sound has been traced.
    /// </summary>
    string LastSound => _trace.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Last(l => l.Contains("\"type\":\"sound\""));

    /// <summary>
    /// Four different reasons end in played false, but only the unknown name also logs a warning.
    /// </summary>
    [Theory]
    [InlineData("heard", "FootStep", true, 0)]
    [InlineData("muted", "FootStep", false, 0)]
    [InlineData("throttled", "FootStep", false, 0)]
    [InlineData("unknown", "Nope", false, 1)]
    [InlineData("unloaded", "Unreadable", false, 0)]
    public void Every_effect_request_leaves_a_sound_line_saying_whether_it_was_heard(string how, string name, bool heard, int warnings)
    {
        if (how == "muted") Settings.SetString(StoreKeys.Sound, StoreKeys.Yes);
        // This request is heard and starts the gap, so the one below, made at the same moment,
        // falls inside it.
        if (how == "throttled") _player.PlaySFXAtPosition(name, Vector3.Zero);
        _player.PlaySFXAtPosition(name, Vector3.Zero);

        // In the interpolated string the first of the three closing braces ends the expression and
        // the other two stand for one literal brace, so the line must end with the played value
        // and nothing after it.
        Assert.EndsWith($"\"type\":\"sound\",\"name\":\"{name}\",\"kind\":\"effect\",\"played\":{(heard ? "true" : "false")}}}", LastSound);
        Assert.Equal(warnings, _warnings.Count);
    }

    [Fact]
    public void Music_made_at_run_time_follows_the_music_switch_and_level_like_the_scene_own()
    {
        _player.PlayMusic("Music");
        _w.Step();
        var music = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        var voice = _w.Runtime.Audio.Voices.Single(v => v.Source == music);
        // The voice's volume is the stored level times the player's own music volume; with nothing
        // stored the level is SoundMixer.FirstLevel.
        Assert.Equal(SoundMixer.FirstLevel * _player.MusicVolume, voice.Volume, 4);
        Assert.Contains("\"name\":\"Music\",\"kind\":\"music\",\"played\":true", LastSound);

        Settings.SetString(StoreKeys.Music, StoreKeys.Yes);
        _w.Step();
        Assert.Equal(0f, voice.Volume);
        // Switching music off only takes the volume to 0. The source plays on, so switching it
        // back on needs no new PlayMusic call.
        Assert.True(music.IsPlaying);

        Settings.SetString(StoreKeys.Music, StoreKeys.No);
        Settings.SetFloat(StoreKeys.MusicValue, 1f);
        _w.Step();
        Assert.Equal(_player.MusicVolume, voice.Volume, 4);
    }

    [Fact]
    public void The_sound_level_scales_the_effects_and_keeps_its_process_wide_mirror()
    {
        Settings.SetFloat(StoreKeys.SoundValue, 0.2f);
        // Playing at the listener's own position keeps distance from lowering the volume, so the
        // level can be compared exactly.
        _player.PlaySFXAtPosition("Fire", _w.Runtime.Audio.Listener?.Transform.Position ?? Vector3.Zero);
        _w.Step();
        var voice = _w.Runtime.Audio.Voices.Single();
        Assert.Equal(0.2f * _player.SfxVolume, voice.Volume, 4);
        Assert.Equal(0.2f, VolumeLevels.SoundVolume);
    }
}
