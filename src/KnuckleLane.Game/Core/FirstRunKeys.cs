using KnuckleLane.Engine;
using K = KnuckleLane.Game.Core.StoreKeys;

using KnuckleLane.Game.Flow;

namespace KnuckleLane.Game.Core;

/// <summary>
/// The set-if-missing routines that give keys their first values. Several cover the same keys; the first to run
/// wins, which is why boot runs before the main menu and the main menu before any level.
/// </summary>
public static class FirstRunKeys
{
    /// <summary>The boot routine, in its order: each key only when it is missing.</summary>
    public static void Boot(int defaultCoins, bool canShowDirectRateUs)
    {
        for (var n = 1; n <= 5; n++) IntIfMissing(K.level_fail_count(n), 1);
        IntIfMissing(K.Admob_ad_count, 1);
        IntIfMissing(K.Kelvo_ad_count, 1);
        IntIfMissing(K.Home_ad_count, 1);
        IntIfMissing(K.Reward_ad_count, 1);
        IntIfMissing(K.level_start_count, 1);
        IntIfMissing(K.consent, -1);
        StringIfMissing(K.which_country, "");
        FloatIfMissing(K.fake_loading_time_factor, 6f);
        IntIfMissing(K.total_coins, defaultCoins);
        FloatIfMissing(K.level_end_total_fps, 60f);
        FloatIfMissing(K.sen_value, 0.5f);
        IntIfMissing(K.air_strike_count, 2);
        IntIfMissing(K.medic_pack_count, 3);
        IntIfMissing(K.yes_no_rate_us, canShowDirectRateUs ? 1 : -1);
        if (FloatIfMissing(K.sound_value, 0.5f)) VolumeLevels.sound_volume = 0.5f;
        if (FloatIfMissing(K.music_value, 0.5f)) VolumeLevels.music_volume = 0.5f;
        IntIfMissing(K.grenade_count, 2);
        IntIfMissing(K.tut, 0);
        IntIfMissing(K.rate_us_pressed, 0);
    }

    /// <summary>The main menu's routine.</summary>
    public static void MainMenu()
    {
        IntIfMissing(K.Intant_Power_Kill, 0);
        IntIfMissing(K.Player_Medic, 0);
        IntIfMissing(K.first_time, 0);
    }

    /// <summary>The in-play item counter's routine, when a level starts.</summary>
    public static void InPlayItems()
    {
        IntIfMissing(K.Intant_Power_Kill, 2);
        IntIfMissing(K.Player_Medic, 2);
        IntIfMissing(K.Butt_Kicks, 2);
    }

    /// <summary>Writes the value when the key is missing; true when it wrote.</summary>
    public static bool IntIfMissing(string key, int value)
    {
        if (Settings.HasKey(key)) return false;
        Settings.SetInt(key, value);
        return true;
    }

    public static bool FloatIfMissing(string key, float value)
    {
        if (Settings.HasKey(key)) return false;
        Settings.SetFloat(key, value);
        return true;
    }

    public static bool StringIfMissing(string key, string value)
    {
        if (Settings.HasKey(key)) return false;
        Settings.SetString(key, value);
        return true;
    }
}
