namespace KnuckleLane.Game.Core;

/// <summary>Every settings key the game uses, in one place. Composed keys take a number written in decimal.</summary>
public static class StoreKeys
{
    // progress and economy
    public const string TotalCoins = "total_coins";
    public const string LevelsUnlocked = "levels_unlocked";
    public const string SelectedFighter = "character_sel_1";
    public const string SelectedWeapon = "weapon_sel_1";
    public const string CurrentWeapon = "current_weapon";
    public const string PlayerMedic = "Player_Medic";
    public const string IntantPowerKill = "Intant_Power_Kill";
    public const string ButtKicks = "Butt_Kicks";
    public const string AirStrikeCount = "air_strike_count";
    public const string MedicPackCount = "medic_pack_count";
    public const string GrenadeCount = "grenade_count";
    public const string ArmourSelected = "armour_selected";
    public const string ArmourEquipped = "armour_equipped";
    public static string CharactersUnlocked(int n) => "characters_unlocked_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string WeaponsUnlocked(int n) => "weapons_unlocked_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>"weapon_" + n + "_" + attribute, for clipsize, damage, zoom and stability.</summary>
    public static string WeaponAttribute(int n, string attribute) =>
        "weapon_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + attribute;

    // results and rank
    public const string RankValue = "rank_value";
    public const string CurrentRank = "current_rank";
    public const string Percentage = "percentage";
    public const string FirstTime = "first_time";
    public const string NextButtonCounter = "next_btn_counter";

    // settings and language
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string MusicValue = "music_value";
    public const string SoundValue = "sound_value";
    public const string SenValue = "sen_value";
    public const string LanguageSelected = "language_selected";
    public const string WhichCountry = "which_country";
    public const string Tut = "tut";
    /// <summary>When the on-screen controls show: "auto" (after a pointer press, until a key), "always" or "never".</summary>
    public const string TouchControls = "touch_controls";
    /// <summary>The difficulty: 0 easy, 1 normal (the default), 2 hard.</summary>
    public const string Difficulty = "difficulty";
    /// <summary>How hard the pad rumbles, 0 (off) to 1; missing reads as 1.</summary>
    public const string RumbleStrength = "rumble_strength";
    /// <summary>Whether blows and falls shake the screen: 1 on, 0 off; missing reads as on.</summary>
    public const string ScreenShake = "screen_shake";

    // advertising, rating and analytics
    public const string AdmobAdCount = "Admob_ad_count";
    public const string KelvoAdCount = "Kelvo_ad_count";
    public const string HomeAdCount = "Home_ad_count";
    public const string RewardAdCount = "Reward_ad_count";
    public const string LevelStartCount = "level_start_count";
    public static string LevelFailCount(int n) => "level_no_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_fail_count";
    public const string Consent = "consent";
    public const string UserConsent = "UserConsent";
    public const string CcpaConsent = "CcpaConsent";
    public const string DevRel = "dev_rel";
    public const string YesNoRateUs = "yes_no_rate_us";
    public const string RateUsPressed = "rate_us_pressed";
    public const string ShareUsPropmt = "share_us_propmt";
    public const string FakeLoadingTimeFactor = "fake_loading_time_factor";
    public const string LevelEndTotalFps = "level_end_total_fps";

    /// <summary>Texts stored as flags.</summary>
    public const string Yes = "yes";
    public const string No = "no";
}
