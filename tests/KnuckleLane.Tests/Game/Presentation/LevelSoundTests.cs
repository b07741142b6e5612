/*
 * Loads whole levels through the scene loader and judges their sound from two sides: the live
 * voices and sources, and the JSON lines written to the trace. Tests call Load and then Start,
 * because the level waits behind its start panel until the button is clicked. After that they
 * drive health, settings, buttons or messages and count the matching lines. The trace only grows
 * during a test, so a count covers everything since loading.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Content.Ui;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Flow;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;
using KnuckleLane.Tests.Game.Levels;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The sounds of the level as shipped: its vocals, music, announcer and the trace a run leaves.</summary>
public sealed class LevelSoundTests : IDisposable
{
    readonly TestWorld _w = new();
    /// <summary>
    /// The fixed newline keeps carriage returns out of the lines that SoundLines splits on '\n'.
    /// </summary>
    readonly StringWriter _trace = new() { NewLine = "\n" };

    Runtime Rt => _w.Runtime;

    public void Dispose()
    {
        ProcessWideState.Reset();
        _w.Dispose();
    }

    void Load(int level)
    {
        // The order matters: the trace is opened first so that it catches sounds from loading on,
        // and the content and the level number must be in place before the scene is loaded from
        // them.
        Rt.Trace.Open(_trace);
        GameContent.Install(Rt);
        GameData.Instance.LevelNo = level;
        Rt.Scenes.Load(LevelScene.Name);
        _w.Step(3);
    }

    void Start()
    {
        Assert.True(Rt.Interface.ClickButton(LevelPanels.StartButton));
        _w.Step();
    }

    /// <summary>
    /// Searches the full object list, which still yields the vocals while they are inactive.
    /// Destroyed objects are skipped so that Single does not trip over one.
    /// </summary>
    GameObject Vocals => Rt.Objects.Single(o => o.Name == LevelSounds.VocalsName && !o.IsDestroyed);
    AudioSource Music => Vocals.GetComponent<AudioSource>()!;
    /// <summary>
    /// The trace is split again on every read, so each use sees the lines written up to that
    /// moment.
    /// </summary>
    string[] SoundLines => _trace.ToString().Split('\n').Where(l => l.Contains("\"type\":\"sound\"")).ToArray();

    [Theory]
    [InlineData(1, SoundTable.Music)]
    [InlineData(2, SoundTable.DocksMusic)]
    [InlineData(21, SoundTable.FinaleMusic)]
    public void The_vocals_wait_behind_the_start_panel_and_the_start_button_brings_the_level_music_and_the_announcer(int level, string track)
    {
        Load(level);
        Assert.False(Vocals.ActiveSelf);
        Assert.Empty(Rt.Audio.Voices);

        Start();

        Assert.True(Vocals.ActiveSelf);
        Assert.True(Music.IsPlaying && Music.Loop);
        Assert.Equal(track, Music.Clip!.Name);
        Assert.Same(SoundMixer.Music, Music.Output);
        Assert.Single(SoundLines, l => l.Contains($"\"name\":\"{track}\",\"kind\":\"music\",\"played\":true"));
        Assert.Single(SoundLines, l => l.Contains("\"name\":\"open_fire\",\"kind\":\"voice\",\"played\":true"));
        Assert.Equal(0, Rt.Log.ErrorCount); // every recorded line loaded
    }

    [Theory]
    [InlineData(true, "mission_accomplish")]
    [InlineData(false, "player_killed")]
    public void The_level_end_silences_the_vocals_and_the_announcer_calls_the_outcome_once(bool won, string line)
    {
        Load(1);
        Start();
        var canvas = Rt.FindWithTag("ingamegui")!;
        canvas.SendMessage("game_ended", won);
        // The outcome is sent a second time on purpose: the announcer must still be heard only
        // once.
        canvas.SendMessage("game_ended", won);
        _w.Step();

        Assert.False(Vocals.ActiveSelf);
        Assert.False(Music.IsPlaying);
        Assert.Single(SoundLines, l => l.Contains($"\"name\":\"{line}\",\"kind\":\"voice\",\"played\":true"));
    }

    [Theory]
    [InlineData("medic_button", StoreKeys.PlayerMedic, "Heal")]
    [InlineData("power_button", StoreKeys.IntantPowerKill, "Power")]
    public void A_consumable_spent_from_the_hud_is_heard(string button, string key, string sound)
    {
        Load(1);
        Start();
        // the powers are offered once the fighter has walked away from the start
        Rt.FindWithTag("Player")!.Transform.Position -= new System.Numerics.Vector3(3f, 0f, 0f);
        _w.Step(2);
        // Puts one of the consumable in stock, so that the click has something to spend.
        Settings.SetInt(key, 1);
        Assert.True(Rt.Interface.ClickButton(button));
        Assert.Single(SoundLines, l => l.Contains($"\"name\":\"{sound}\",\"kind\":\"effect\",\"played\":true"));
    }

    [Fact]
    public void The_announcer_warns_once_when_the_fighter_first_falls_under_a_third_of_his_health()
    {
        Load(1);
        Start();
        var health = Rt.FindWithTag("Player")!.GetComponent<HealthSystem>()!;
        int Warnings() => SoundLines.Count(l => l.Contains("\"name\":\"under_heavy_fire\""));
        // With a maximum of 100, the first loss leaves 50 and no warning, and the second leaves
        // 25, under a third. After a full heal, losing 80 leaves 20, yet the count stays at one.
        health.SubtractHealth(health.MaxHp / 2);
        Assert.Equal(0, Warnings());
        health.SubtractHealth(health.MaxHp / 4);
        Assert.Equal(1, Warnings());
        health.AddHealth(health.MaxHp);
        health.SubtractHealth(health.MaxHp * 4 / 5);
        Assert.Equal(1, Warnings());
    }

    [Fact]
    public void The_crowd_calls_out_every_ten_seconds_of_play_and_holds_while_the_vocals_are_off()
    {
        Load(1);
        Start();
        int Calls() => SoundLines.Count(l => l.Contains("\"name\":\"crowd_"));
        // an idle fighter falls to the first wave within the minute, and the end of a level silences the crowd
        var health = Rt.FindWithTag("Player")!.GetComponent<HealthSystem>()!;
        // Plays in slices of at most a second and heals before each. For 10.1 seconds that is ten
        // full slices and a last one of about 0.1.
        void Play(float seconds)
        {
            for (var left = seconds; left > 0f; left -= 1f)
            {
                health.AddHealth(health.MaxHp);
                _w.StepSeconds(MathF.Min(1f, left));
            }
        }
        // The first call has already come with the start, so the later counts run from one.
        Assert.Equal(1, Calls());
        Play(BackgroundVoiceLines.Gap + 0.1f);
        Assert.Equal(2, Calls());

        var musicAt = Music.Time;
        // Switches the vocals off through the pause control's own reference while the clock keeps
        // running, so the silence comes from the vocals and not from stopped time.
        Rt.FindWithTag("ingamegui")!.GetComponent<PauseControl>()!.Setup.Vocals!.SetActive(false);
        Assert.False(Music.IsPlaying);
        // Two whole gaps pass without a call. The single call after the vocals return shows that
        // the missed ones are not made up.
        Play(2f * BackgroundVoiceLines.Gap);
        Assert.Equal(2, Calls());
        Vocals.SetActive(true);
        Assert.True(Music.IsPlaying);
        Assert.InRange(Music.Time, musicAt - TestWorld.FrameTime - 1e-4f, musicAt + 1e-4f); // the music goes on from where it stopped, give or take a frame
        Play(BackgroundVoiceLines.Gap + 0.1f);
        Assert.Equal(3, Calls());
        // An ended level would silence the crowd as well, so this confirms that the counts came
        // from a level still in play.
        Assert.False(VictoryWatch.IsGameEnded);
    }

    [Fact]
    public void The_music_switch_mutes_the_level_music_within_a_frame_and_the_music_level_scales_it()
    {
        Load(1);
        Start();
        // The voice object is kept and its volume read again after each change, so the test
        // follows the same playing music throughout.
        var voice = Rt.Audio.Voices.Single(v => v.Source == Music);
        var before = voice.Volume;
        Assert.True(before > 0f);

        Settings.SetFloat(StoreKeys.MusicValue, 0.25f);
        _w.Step();
        Assert.Equal(before / 2f, voice.Volume, 4); // from the first level, 0.5

        // The stored value works as a mute flag: Yes silences the music and No lets it sound.
        Settings.SetString(StoreKeys.Music, StoreKeys.Yes);
        _w.Step();
        Assert.Equal(0f, voice.Volume);
        Settings.SetString(StoreKeys.Music, StoreKeys.No);
        _w.Step();
        Assert.True(voice.Volume > 0f);
    }

    [Fact]
    public void The_finale_has_a_news_helicopter_in_view_that_keeps_its_place_over_the_fight_as_the_fighter_walks()
    {
        Load(LevelScene.FinaleLevel);
        Start();
        // the roof's fighters stand still, so only the walk moves the view
        KnuckleLane.Game.Enemies.EnemyManager.DisableAllEnemyAIs();
        var heli = Rt.Find("news_helicopter")!;
        var fighter = Rt.FindWithTag("Player")!;
        var camera = Camera.Main!;
        Assert.True(camera.IsVisible(heli.Transform.Position, Vector3.One));
        var rig = Rt.FindWithTag("MC_gb")!.Transform;
        // The helicopter's place is measured relative to the camera rig, so that it can be
        // compared after the view has moved.
        var offset = heli.Transform.Position - rig.Position;

        fighter.Transform.Position += new Vector3(-6f, 0f, 0f);
        _w.StepSeconds(0.5f);
        // The fighter walks toward lower X and the view follows. A helicopter that lags is
        // therefore more than 1 on the higher X side of its place.
        Assert.True(heli.Transform.Position.X > rig.Position.X + offset.X + 1f); // it trails behind the view
        _w.StepSeconds(8f);
        Assert.True(Vector3.Distance(offset, heli.Transform.Position - rig.Position) < 1f); // back in its place, give or take the glide
        Assert.True(camera.IsVisible(heli.Transform.Position, Vector3.One));
        var nose = heli.Transform.Forward;
        // A dot product of 0.95 allows the nose to point about 18 degrees off the fighter.
        Assert.True(Vector3.Dot(nose, Vector3.Normalize(fighter.Transform.Position - heli.Transform.Position)) > 0.95f);
    }
}
