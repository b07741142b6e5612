/*
 * Adds the scene initialiser to an otherwise empty world and checks what it sets up at once and
 * what it does later. The constructor installs the game's templates first, since both tests draw
 * on them. The process-wide state is reset after each test because the audio player is reached
 * through a static.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Content.Sounds;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Tests.Game.Presentation;

/// <summary>The scene initialiser with the game's own templates.</summary>
public sealed class LevelInitTests : IDisposable
{
    readonly TestWorld _w = new();

    public LevelInitTests() => GameContent.Install(_w.Runtime);
    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    AudioSource? Music => GameObject.Find("Music")?.GetComponent<AudioSource>();

    [Fact]
    public void It_makes_the_missing_audio_player_and_starts_the_scene_music_a_second_later()
    {
        // The settings are registered before the component is added, because the time scale is
        // checked straight afterwards with no step between.
        _w.Runtime.Resources.Register(GameSettings.ResourceName, new GameSettings { TimeScale = 0.5f });
        var init = new GameObject("LevelInit").AddComponent<LevelInit>(i =>
        {
            i.CreateAudioPlayer = true;
            i.LevelMusic = SoundTable.MenuMusic;
        });
        Assert.Equal(0.5f, _w.Runtime.Clock.TimeScale);
        Assert.Same(GlobalAudioPlayer.AudioPlayer!.GameObject, init.AudioPlayerObject);

        // The clock goes back to full speed before the delay is timed. The two waits then bracket
        // one second: nothing at 0.9, music by 1.1.
        _w.Runtime.Clock.TimeScale = 1f;
        _w.StepSeconds(0.9f);
        Assert.Null(Music);
        _w.StepSeconds(0.2f);
        Assert.True(Music!.IsPlaying && Music.Loop);
        Assert.Equal(SoundTable.MenuMusic, Music.Clip!.Name);
    }

    [Fact]
    public void A_scene_that_has_its_audio_player_gets_no_second_one_and_its_own_player_no_music()
    {
        _w.Runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);
        new GameObject("LevelInit").AddComponent<LevelInit>(i => i.CreateAudioPlayer = true);
        // Two seconds is well past the one-second delay, so the music is absent and not merely
        // late.
        _w.StepSeconds(2f);

        Assert.Single(_w.Runtime.FindObjectsOfType<AudioPlayer>());
        Assert.Null(Music);
    }
}
