namespace KnuckleLane.Game.Menus;

/// <summary>The named messages the menus' panels and buttons answer.</summary>
public static class MenuMessages
{
    /// <summary>To the fighter selection (<see cref="FighterSelection.ShowChosenFighter"/>): its chosen fighter stands in the menu's street again.</summary>
    public const string ShowFighter = "make_character_enable";

    /// <summary>To the fighter selection (<see cref="FighterSelection.HideFighters"/>): every fighter leaves the menu's street.</summary>
    public const string HideFighters = "make_character_disable";

    /// <summary>To the power store (<see cref="AirStrikeShop.ReadCounts"/>) after a purchase in play: its counters are read again.</summary>
    public const string RefreshCounts = "refresh_values";

    /// <summary>To the pressed music toggle (<see cref="MuteTogglePicture.ShowMusicSetting"/>): its picture follows the music setting.</summary>
    public const string MusicToggled = "sprite_swap";

    /// <summary>To the pressed sound toggle (<see cref="MuteTogglePicture.ShowSoundSetting"/>): its picture follows the sound setting.</summary>
    public const string SoundToggled = "sprite_swap2";

    /// <summary>To the weapon selection (<see cref="WeaponSelection.RefreshCoins"/>) after an upgrade is bought: the coin counters are read again.</summary>
    public const string ShowTotalCoins = "show_total_coins";
}
