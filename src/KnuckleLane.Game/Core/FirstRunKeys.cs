using KnuckleLane.Engine;
using K = KnuckleLane.Game.Core.StoreKeys;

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
        for (var n = 1; n <= 5; n++) IntIfMissing(K.LevelFailCount(n), 1);
        IntIfMissing(K.AdmobAdCount, 1);
        IntIfMissing(K.KelvoAdCount, 1);
        IntIfMissing(K.HomeAdCount, 1);
        IntIfMissing(K.RewardAdCount, 1);
        IntIfMissing(K.LevelStartCount, 1);
        IntIfMissing(K.Consent, -1);
        StringIfMissing(K.WhichCountry, "");
        FloatIfMissing(K.FakeLoadingTimeFactor, 6f);
        IntIfMissing(K.TotalCoins, defaultCoins);
        FloatIfMissing(K.LevelEndTotalFps, 60f);
        FloatIfMissing(K.SenValue, 0.5f);
        IntIfMissing(K.AirStrikeCount, 2);
        IntIfMissing(K.MedicPackCount, 3);
        IntIfMissing(K.YesNoRateUs, canShowDirectRateUs ? 1 : -1);
        if (FloatIfMissing(K.SoundValue, 0.5f)) VolumeLevels.SoundVolume = 0.5f;
        FloatIfMissing(K.MusicValue, 0.5f);
        IntIfMissing(K.GrenadeCount, 2);
        IntIfMissing(K.Tut, 0);
        IntIfMissing(K.RateUsPressed, 0);
    }

    /// <summary>The main menu's routine.</summary>
    public static void MainMenu()
    {
        IntIfMissing(K.IntantPowerKill, 0);
        IntIfMissing(K.PlayerMedic, 0);
        IntIfMissing(K.FirstTime, 0);
    }

    /// <summary>The in-play item counter's routine, when a level starts.</summary>
    public static void InPlayItems()
    {
        IntIfMissing(K.IntantPowerKill, 2);
        IntIfMissing(K.PlayerMedic, 2);
        IntIfMissing(K.ButtKicks, 2);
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
