namespace KnuckleLane.Game.Menus;

/// <summary>The named messages the menus' panels and buttons answer.</summary>
public static class MenuMessages
{
    /// <summary>To the fighter selection (<see cref="FighterSelection"/>): its chosen fighter stands in the menu's street again.</summary>
    public const string ShowFighter = nameof(FighterSelection.make_character_enable);

    /// <summary>To the fighter selection (<see cref="FighterSelection"/>): every fighter leaves the menu's street.</summary>
    public const string HideFighters = nameof(FighterSelection.make_character_disable);

    /// <summary>To the power store (<see cref="AirStrikeShop"/>) after a purchase in play: its counters are read again.</summary>
    public const string RefreshCounts = nameof(AirStrikeShop.refresh_values);

    /// <summary>To the pressed music toggle (<see cref="MuteTogglePicture"/>): its picture follows the music setting.</summary>
    public const string MusicToggled = nameof(MuteTogglePicture.sprite_swap);

    /// <summary>To the pressed sound toggle (<see cref="MuteTogglePicture"/>): its picture follows the sound setting.</summary>
    public const string SoundToggled = nameof(MuteTogglePicture.sprite_swap2);

    /// <summary>To the weapon selection (<see cref="WeaponSelection"/>) after an upgrade is bought: the coin counters are read again.</summary>
    public const string ShowTotalCoins = nameof(WeaponSelection.show_total_coins);
}
