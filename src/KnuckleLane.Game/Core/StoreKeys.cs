namespace KnuckleLane.Game.Core;

/// <summary>Every settings key the game uses, in one place. Composed keys take a number written in decimal.</summary>
public static class StoreKeys
{
    // progress and economy
    public const string total_coins = "total_coins";
    public const string levels_unlocked = "levels_unlocked";
    public const string character_sel_1 = "character_sel_1";
    public const string weapon_sel_1 = "weapon_sel_1";
    public const string current_weapon = "current_weapon";
    public const string Player_Medic = "Player_Medic";
    public const string Intant_Power_Kill = "Intant_Power_Kill";
    public const string Butt_Kicks = "Butt_Kicks";
    public const string air_strike_count = "air_strike_count";
    public const string medic_pack_count = "medic_pack_count";
    public const string grenade_count = "grenade_count";
    public const string armour_selected = "armour_selected";
    public const string armour_equipped = "armour_equipped";
    public static string characters_unlocked(int n) => "characters_unlocked_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string weapons_unlocked(int n) => "weapons_unlocked_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>"weapon_" + n + "_" + attribute, for clipsize, damage, zoom and stability.</summary>
    public static string weapon_attribute(int n, string attribute) =>
        "weapon_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + attribute;

    // results and rank
    public const string rank_value = "rank_value";
    public const string current_rank = "current_rank";
    public const string percentage = "percentage";
    public const string first_time = "first_time";
    public const string next_btn_counter = "next_btn_counter";

    // settings and language
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string music_value = "music_value";
    public const string sound_value = "sound_value";
    public const string sen_value = "sen_value";
    public const string language_selected = "language_selected";
    public const string which_country = "which_country";
    public const string tut = "tut";
    /// <summary>When the on-screen controls show: "auto" (after a pointer press, until a key), "always" or "never".</summary>
    public const string touch_controls = "touch_controls";

    // advertising, rating and analytics
    public const string Admob_ad_count = "Admob_ad_count";
    public const string Kelvo_ad_count = "Kelvo_ad_count";
    public const string Home_ad_count = "Home_ad_count";
    public const string Reward_ad_count = "Reward_ad_count";
    public const string level_start_count = "level_start_count";
    public static string level_fail_count(int n) => "level_no_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_fail_count";
    public const string consent = "consent";
    public const string UserConsent = "UserConsent";
    public const string CcpaConsent = "CcpaConsent";
    public const string dev_rel = "dev_rel";
    public const string yes_no_rate_us = "yes_no_rate_us";
    public const string rate_us_pressed = "rate_us_pressed";
    public const string share_us_propmt = "share_us_propmt";
    public const string fake_loading_time_factor = "fake_loading_time_factor";
    public const string level_end_total_fps = "level_end_total_fps";

    /// <summary>Texts stored as flags.</summary>
    public const string Yes = "yes";
    public const string No = "no";
}
