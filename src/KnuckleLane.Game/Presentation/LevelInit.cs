using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A scene's initialiser: lets the time run at the settings record's pace, whatever held it in the scene before; makes
/// the audio player from its template when the scene lacks one, and starts the scene's music a second later on it.
/// </summary>
public sealed class LevelInit : Component
{
    public string LevelMusic = "Music";
    public bool PlaysMusic = true;
    public bool CreateAudioPlayer;
    public GameObject? AudioPlayerObject;

    protected override void Awake()
    {
        TimeScaleOwner.LetGoAll();
        if (CreateAudioPlayer && FindObjectOfType<AudioPlayer>() == null) AudioPlayerObject = Create("AudioPlayer");
        if (PlaysMusic && CreateAudioPlayer) Invoke(nameof(PlayMusic), 1f);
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
        if (!AudioPlayerObject.Exists() || AudioPlayerObject!.GetComponent<AudioPlayer>() is not { } player) return;
        player.PlayMusic(LevelMusic);
    }
}
