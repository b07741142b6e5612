using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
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
    public void It_makes_the_missing_services_and_starts_the_scene_music_a_second_later()
    {
        _w.Runtime.Resources.Register(GameSettings.ResourceName, new GameSettings { TimeScale = 0.5f });
        var init = new GameObject("LevelInit").AddComponent<LevelInit>(i =>
        {
            i.CreateAudioPlayer = i.CreateInputManager = i.CreateGameCamera = true;
            i.LevelMusic = SoundTable.MenuMusic;
        });
        Assert.Equal(0.5f, _w.Runtime.Clock.TimeScale);
        Assert.Same(GlobalAudioPlayer.AudioPlayer!.GameObject, init.Audioplayer);
        Assert.Single(_w.Runtime.FindObjectsOfType<InputManager>());
        Assert.Single(_w.Runtime.FindObjectsOfType<CameraFollow>());

        _w.Runtime.Clock.TimeScale = 1f;
        _w.StepSeconds(0.9f);
        Assert.Null(Music);
        _w.StepSeconds(0.2f);
        Assert.True(Music!.IsPlaying && Music.Loop);
        Assert.Equal(SoundTable.MenuMusic, Music.Clip!.Name);
    }

    [Fact]
    public void A_scene_that_has_its_services_gets_no_second_one_and_its_own_audio_player_no_music()
    {
        _w.Runtime.Instantiate(SoundTable.Template, Vector3.Zero, Quaternion.Identity);
        _w.Runtime.Instantiate(CameraRig.Template, Vector3.Zero, Quaternion.Identity);
        new GameObject("LevelInit").AddComponent<LevelInit>(i => i.CreateAudioPlayer = i.CreateGameCamera = true);
        _w.StepSeconds(2f);

        Assert.Single(_w.Runtime.FindObjectsOfType<AudioPlayer>());
        Assert.Single(_w.Runtime.FindObjectsOfType<CameraFollow>());
        Assert.Null(Music);
    }

    [Fact]
    public void It_makes_the_interface_from_its_template_when_asked_and_shows_the_screen_named_for_the_start()
    {
        GameObject? shop = null, pause = null;
        _w.Runtime.Templates.Register("UI", root =>
        {
            shop = new GameObject("shop", root.Transform);
            pause = new GameObject("pause", root.Transform);
            root.AddComponent<KnuckleLane.Game.Hud.UIManager>(u => u.UIMenus =
            [
                new() { UIName = "shop", UIGameobject = shop },
                new() { UIName = "pause", UIGameobject = pause },
            ]);
        });
        new GameObject("LevelInit").AddComponent<LevelInit>(i => { i.CreateUI = true; i.showMenuAtStart = "shop"; });

        Assert.Single(_w.Runtime.FindObjectsOfType<KnuckleLane.Game.Hud.UIManager>());
        Assert.True(shop!.ActiveSelf);
        Assert.False(pause!.ActiveSelf);
    }
}
