using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>Shows each mission of 20 levels as open or locked by the unlocked level count.</summary>
public sealed class MissionLocks : Component
{
    public static int levels_in_mission = 20;

    public int levels_unlocked = 1;
    public GameObject?[] mission_locked = Array.Empty<GameObject?>();
    public GameObject?[] mission_unlocked = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        levels_unlocked = GameData.Instance.levels_unlocked;
        var open = levels_unlocked / 20;
        for (var i = 0; i < 3; i++)
        {
            if (i < mission_unlocked.Length) mission_unlocked[i]?.SetActive(i <= open);
            if (i < mission_locked.Length) mission_locked[i]?.SetActive(i > open);
        }
    }
}
