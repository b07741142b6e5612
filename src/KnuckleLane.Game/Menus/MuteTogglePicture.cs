/*
 * Chooses the picture from the stored setting, at start and again on a toggle message, so the
 * setting must be written before the message is sent.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>A music or sound toggle's picture: one while the sound plays, the other while it is muted.</summary>
public sealed class MuteTogglePicture : Component
{
    public string? PlayingPicture;
    public string? MutedPicture;
    public bool IsMusic;
    public Image? ImageCom;

    protected override void Start()
    {
        ImageCom = GetComponent<Image>();
        if (IsMusic) ShowMusicSetting();
        else ShowSoundSetting();
    }

    [Receives(MenuMessages.MusicToggled)]
    public void ShowMusicSetting() => Apply(StoreKeys.Music);

    [Receives(MenuMessages.SoundToggled)]
    public void ShowSoundSetting() => Apply(StoreKeys.Sound);

    void Apply(string key)
    {
        // A message may come before Start has found the image.
        ImageCom ??= GetComponent<Image>();
        // The setting records muting: StoreKeys.Yes gives the muted picture, any other value the
        // playing one.
        if (ImageCom != null) ImageCom.Picture = Settings.GetString(key) == StoreKeys.Yes ? MutedPicture : PlayingPicture;
    }
}
