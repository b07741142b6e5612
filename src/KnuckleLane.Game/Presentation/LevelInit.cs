using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A scene's initialiser: applies the settings record's time scale, makes the scene services the scene lacks from
/// their templates, starts the scene's music a second later on the audio player it made, and shows its first screen.
/// </summary>
public sealed class LevelInit : Component
{
    public string LevelMusic = "Music";
    /// <summary>The screen shown when the scene starts; empty for none.</summary>
    public string showMenuAtStart = "";
    public bool playMusic = true;
    public bool CreateInputManager;
    public bool CreateUI;
    public bool CreateAudioPlayer;
    public bool CreateGameCamera;
    public GameObject? Audioplayer;
    public GameSettings? Settings;

    protected override void Awake()
    {
        Settings = Runtime.Resources.Load<GameSettings>(GameSettings.ResourceName);
        if (Settings != null) Time.TimeScale = Settings.TimeScale;
        if (CreateAudioPlayer && FindObjectOfType<AudioPlayer>() == null) Audioplayer = Create("AudioPlayer");
        if (CreateInputManager && FindObjectOfType<InputManager>() == null) Create("InputManager");
        if (CreateUI && FindObjectOfType<UIManager>() == null) Create("UI");
        if (CreateGameCamera && FindObjectOfType<CameraFollow>() == null) Create("GameCamera");
        if (playMusic && CreateAudioPlayer) Invoke(nameof(PlayMusic), 1f);
        if (showMenuAtStart.Length > 0) ShowMenuAtStart();
    }

    public void ShowMenuAtStart()
    {
        if (FindObjectOfType<UIManager>() is { } ui) ui.ShowMenu(showMenuAtStart);
        else Log.Error($"no screen registry to show \"{showMenuAtStart}\" with", GameObject);
    }

    GameObject? Create(string template)
    {
        var made = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        if (made == null) Log.Error($"no template \"{template}\" to make the scene's service from", GameObject);
        return made;
    }

    /// <summary>The scene's music on a new "Music" object, from the audio player this initialiser made.</summary>
    public void PlayMusic()
    {
        if (!Audioplayer.Exists() || Audioplayer!.GetComponent<AudioPlayer>() is not { } player) return;
        player.PlayMusic(LevelMusic);
    }
}
