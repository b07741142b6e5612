using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>The selected fighter and weapon, the unlocked level count and the level in play.</summary>
[HolderName("game_data")]
public sealed class GameData : Singleton<GameData>
{
    /// <summary>The level in play; set before the level scene loads.</summary>
    public int LevelNo = 1;

    /// <summary>How many fighters there are to pick, numbered from 1.</summary>
    public const int Fighters = 4;

    /// <summary>Selected fighter number ("character_sel_1", 1 when missing or when the stored number is no fighter).</summary>
    public int CharacterSelected
    {
        get => FighterOf(ReadOrCreate("character_sel_1"));
        set => Settings.SetInt("character_sel_1", value);
    }

    /// <summary>Selected weapon number ("weapon_sel_1", 1 when missing).</summary>
    public int WeaponSelected
    {
        get => ReadOrCreate("weapon_sel_1");
        set => Settings.SetInt("weapon_sel_1", value);
    }

    /// <summary>Highest level the player may start ("levels_unlocked", 1 when missing).</summary>
    public int LevelsUnlocked
    {
        get => ReadOrCreate("levels_unlocked");
        set => Settings.SetInt("levels_unlocked", value);
    }

    /// <summary>The fighter a stored number picks: itself when it is one of the fighters, else fighter 1.</summary>
    public static int FighterOf(int stored) => stored is >= 1 and <= Fighters ? stored : 1;

    static int ReadOrCreate(string key)
    {
        if (!Settings.HasKey(key)) Settings.SetInt(key, 1);
        return Settings.GetInt(key);
    }
}
