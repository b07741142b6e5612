/*
 * Checks which settings the first-run routines write, in what order, and that they leave existing
 * values alone. The constructor resets the shared state and then opens a trace on the test world's
 * runtime, so the writes that follow land in a string. WrittenKeys turns that string back into key
 * names, while other checks read the values through Settings and GameData. Dispose resets the
 * shared state again for the next test.
 */
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Core;

public class FirstRunKeysTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly StringWriter _trace = new() { NewLine = "\n" };

    public FirstRunKeysTests()
    {
        ProcessWideState.Reset();
        _w.Runtime.Trace.Open(_trace);
    }

    public void Dispose() { ProcessWideState.Reset(); _w.Dispose(); }

    /// <summary>
    /// Takes the text between "key":" and the next quote, so a line holding "key":"tut" yields tut.
    /// A trace line without a key would throw on index 1, so tests using this may trace nothing but
    /// setting writes.
    /// </summary>
    string[] WrittenKeys() => _trace.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(l => l.Split("\"key\":\"")[1].Split('"')[0]).ToArray();

    [Fact]
    public void A_fresh_install_starts_with_ten_coins_one_level_fighter_and_weapon_one_and_sound_on()
    {
        FirstRunKeys.Boot(defaultCoins: 10, canShowDirectRateUs: false);
        FirstRunKeys.MainMenu();

        Assert.Equal(10, Settings.GetInt(StoreKeys.TotalCoins));
        Assert.Equal(1, GameData.Instance.LevelsUnlocked);
        Assert.Equal(1, GameData.Instance.CharacterSelected);
        Assert.Equal(1, GameData.Instance.WeaponSelected);
        Assert.Equal(0, Settings.GetInt(StoreKeys.CharactersUnlocked(2))); // locked while missing
        // Sound on is checked as anything other than Yes in these two keys.
        Assert.NotEqual(StoreKeys.Yes, Settings.GetString(StoreKeys.Music));
        Assert.NotEqual(StoreKeys.Yes, Settings.GetString(StoreKeys.Sound));
        // The flag passed to Boot decides this value: false stores -1, true stores 1.
        Assert.Equal(-1, Settings.GetInt(StoreKeys.YesNoRateUs));
        Assert.Equal(0.5f, Settings.GetFloat(StoreKeys.MusicValue));
        Assert.Equal(0.5f, VolumeLevels.SoundVolume);
    }

    [Fact]
    public void Boot_writes_its_keys_in_order()
    {
        FirstRunKeys.Boot(10, canShowDirectRateUs: true);
        // The arrays are compared item by item, so an added, dropped or moved key fails the test.
        Assert.Equal(new[]
        {
            "level_no_1_fail_count", "level_no_2_fail_count", "level_no_3_fail_count", "level_no_4_fail_count",
            "level_no_5_fail_count", "Admob_ad_count", "Kelvo_ad_count", "Home_ad_count", "Reward_ad_count",
            "level_start_count", "consent", "which_country", "fake_loading_time_factor", "total_coins",
            "level_end_total_fps", "sen_value", "air_strike_count", "medic_pack_count", "yes_no_rate_us",
            "sound_value", "music_value", "grenade_count", "tut", "rate_us_pressed",
        }, WrittenKeys());
        Assert.Equal(1, Settings.GetInt(StoreKeys.YesNoRateUs));
    }

    [Fact]
    public void Only_missing_keys_are_written_so_the_first_routine_to_run_wins()
    {
        Settings.SetInt(StoreKeys.TotalCoins, 250);
        FirstRunKeys.Boot(10, false);
        FirstRunKeys.MainMenu();
        FirstRunKeys.InPlayItems();
        // The count is taken after one full round; an equal count after the second round shows
        // that it wrote nothing.
        var before = WrittenKeys().Length;
        FirstRunKeys.Boot(10, false);
        FirstRunKeys.MainMenu();
        FirstRunKeys.InPlayItems();

        Assert.Equal(before, WrittenKeys().Length);
        Assert.Equal(250, Settings.GetInt(StoreKeys.TotalCoins));
        // the first level after a fresh install: the menu's zeros stand, the butt kicks are new
        Assert.Equal(0, Settings.GetInt(StoreKeys.PlayerMedic));
        Assert.Equal(0, Settings.GetInt(StoreKeys.IntantPowerKill));
        Assert.Equal(2, Settings.GetInt(StoreKeys.ButtKicks));
    }

    [Theory]
    [InlineData("levels_unlocked")]
    [InlineData("character_sel_1")]
    [InlineData("weapon_sel_1")]
    public void Reading_a_selection_through_game_data_creates_its_key_with_one(string key)
    {
        // The key must be absent first, or the stored 1 at the end would not prove that the getter
        // wrote it.
        Assert.False(Settings.HasKey(key));
        var value = key switch
        {
            "levels_unlocked" => GameData.Instance.LevelsUnlocked,
            "character_sel_1" => GameData.Instance.CharacterSelected,
            _ => GameData.Instance.WeaponSelected,
        };
        Assert.Equal(1, value);
        Assert.Equal(1, Settings.GetInt(key));
    }
}
