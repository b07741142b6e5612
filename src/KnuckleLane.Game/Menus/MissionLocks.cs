using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// Shows each mission of 20 levels as open or locked by the unlocked level count: a mission opens with its first
/// level, so exactly 20 unlocked leave the second still locked.
/// </summary>
public sealed class MissionLocks : Component
{
    public int LevelsUnlocked = 1;
    public GameObject?[] MissionLocked = Array.Empty<GameObject?>();
    public GameObject?[] MissionUnlocked = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        LevelsUnlocked = GameData.Instance.LevelsUnlocked;
        var open = (LevelsUnlocked - 1) / 20;
        for (var i = 0; i < 3; i++)
        {
            if (i < MissionUnlocked.Length) MissionUnlocked[i]?.SetActive(i <= open);
            if (i < MissionLocked.Length) MissionLocked[i]?.SetActive(i > open);
        }
    }
}
