using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>The selected fighter and weapon, the unlocked level count and the level in play.</summary>
[HolderName("game_data")]
public sealed class GameData : Singleton<GameData>
{
    public int ist_clip_size = 1;
    public int ist_damage = 1;
    public int zoom = 1;
    /// <summary>The level in play; set before the level scene loads.</summary>
    public int level_no = 1;

    /// <summary>Selected fighter number ("character_sel_1", 1 when missing).</summary>
    public int character_selected
    {
        get => ReadOrCreate("character_sel_1");
        set => Settings.SetInt("character_sel_1", value);
    }

    /// <summary>Selected weapon number ("weapon_sel_1", 1 when missing).</summary>
    public int weapon_selected
    {
        get => ReadOrCreate("weapon_sel_1");
        set => Settings.SetInt("weapon_sel_1", value);
    }

    /// <summary>Highest level the player may start ("levels_unlocked", 1 when missing).</summary>
    public int levels_unlocked
    {
        get => ReadOrCreate("levels_unlocked");
        set => Settings.SetInt("levels_unlocked", value);
    }

    static int ReadOrCreate(string key)
    {
        if (!Settings.HasKey(key)) Settings.SetInt(key, 1);
        return Settings.GetInt(key);
    }
}
