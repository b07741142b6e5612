/*
 * Sends messages by name to a camera object carrying the clip player and checks which voices start
 * and what the trace records. The constructor builds that camera with a differently named clip in
 * every slot, so a clip's name tells which slot was played. The tests then vary the two controls
 * that can silence it, the sound level and the stored sound switch.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The main camera's clip player: clicks and the announcer's lines.</summary>
public sealed class PlayFxTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly StringWriter _trace = new() { NewLine = "\n" };
    readonly GameObject _camera;
    /// <summary>
    /// Three names that differ, so that the random choice among them can be seen from outside.
    /// </summary>
    readonly AudioClip[] _killed = [Clip("down"), Clip("out"), Clip("over")];

    static AudioClip Clip(string name) => new(name, 1000, new float[500]);

    public PlayFxTests()
    {
        // The state is reset before the test as well as after it, so that settings left by an
        // earlier test cannot silence the clips.
        ProcessWideState.Reset();
        _w.Runtime.Trace.Open(_trace);
        _camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        _camera.AddComponent<AudioSource>();
        _camera.AddComponent<CameraClipPlayer>(p =>
        {
            p.ClickSound = Clip("click"); p.BackButtonSound = Clip("back"); p.BuyButtonSound = Clip("buy"); p.PlaySound = Clip("play");
            p.AirStrikeSound = Clip("jets"); p.RequestAirStrike = Clip("request"); p.OpenFire = Clip("fire");
            p.MissionAccomplish = Clip("won"); p.UnderHeavyFire = Clip("warn"); p.PlayerKilled = _killed;
        });
        _w.Step();
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    [Theory]
    [InlineData("Click", "click", 0.3f, "interface")]
    [InlineData("back_press", "back", 0.8f, "interface")]
    [InlineData("buy_press", "buy", 0.8f, "interface")]
    [InlineData("play_btn_pressed", "play", 0.3f, "interface")]
    [InlineData("play_air_strike_sound", "jets", 1f, "effect")]
    [InlineData("play_request_air_strike", "request", 1f, "voice")]
    [InlineData("play_open_fire_sound", "fire", 1f, "voice")]
    [InlineData("play_mission_accomplish_sound", "won", 1f, "voice")]
    [InlineData("play_under_heavy_fire", "warn", 1f, "voice")]
    public void Each_message_plays_its_clip_once_at_its_volume_while_the_sound_level_is_above_0(string message, string clip, float volume, string kind)
    {
        VolumeLevels.SoundVolume = 0.5f;
        Assert.True(_camera.SendMessage(message));
        var voice = _w.Runtime.Audio.Voices.Single();
        Assert.Equal(clip, voice.Clip.Name);
        // The volume is read after a step, so that the mixer has had a frame to apply it.
        _w.Step();
        Assert.Equal(volume * SoundMixer.Effects.Volume, voice.Volume, 4); // through the effects bus
        Assert.Contains($"\"kind\":\"{kind}\",\"played\":true", _trace.ToString());

        // A second is enough for the first voice to finish, so an empty list afterwards means that
        // the second message started nothing.
        _w.StepSeconds(1f);
        VolumeLevels.SoundVolume = 0f;
        _camera.SendMessage(message);
        Assert.Empty(_w.Runtime.Audio.Voices);
        // A silenced message still leaves a trace line, marked as not played. The doubled brace is
        // one literal brace in an interpolated string.
        Assert.EndsWith($"\"kind\":\"{kind}\",\"played\":false}}\n", _trace.ToString());
    }

    [Fact]
    public void The_fall_of_the_fighter_is_called_with_a_line_drawn_from_all_of_them()
    {
        VolumeLevels.SoundVolume = 1f;
        var heard = new HashSet<string>();
        // If the three lines are equally likely, 30 draws miss one of them about once or twice in
        // 100,000 runs.
        for (var i = 0; i < 30; i++)
        {
            _camera.SendMessage("play_player_killed_sound");
            // No frame is stepped in the loop, so voices pile up and the last in the list is the
            // one just started.
            heard.Add(_w.Runtime.Audio.Voices[^1].Clip.Name);
        }
        Assert.Equal(_killed.Select(c => c.Name).ToHashSet(), heard);
    }

    [Fact]
    public void Sound_switched_off_silences_the_clicks_and_the_announcer_whatever_the_level()
    {
        VolumeLevels.SoundVolume = 1f;
        // As with the music, the stored Yes means silenced, even at full level.
        Settings.SetString(StoreKeys.Sound, StoreKeys.Yes);
        _camera.SendMessage("Click");
        _camera.SendMessage("play_open_fire_sound");
        Assert.Empty(_w.Runtime.Audio.Voices);
        Settings.SetString(StoreKeys.Sound, StoreKeys.No);
        _camera.SendMessage("Click");
        // Exactly one voice: the two messages sent while the sound was off were dropped, not held
        // back until now.
        Assert.Single(_w.Runtime.Audio.Voices);
    }
}
