using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>A music or sound toggle's picture: one while the sound plays, the other while it is muted.</summary>
public sealed class MuteTogglePicture : Component
{
    public string? image_1;
    public string? image_2;
    public bool isMusic;
    public Image? image_com;

    protected override void Start()
    {
        image_com = GetComponent<Image>();
        if (isMusic) sprite_swap();
        else sprite_swap2();
    }

    public void sprite_swap() => Apply(StoreKeys.Music);
    public void sprite_swap2() => Apply(StoreKeys.Sound);

    void Apply(string key)
    {
        image_com ??= GetComponent<Image>();
        if (image_com != null) image_com.Picture = Settings.GetString(key) == StoreKeys.Yes ? image_2 : image_1;
    }
}
