using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// One mission's 20 level buttons, each shown playable or locked, the newest unlocked level pulsing. Both lists are
/// indexed by the level's place in its mission, 1 to 20.
/// </summary>
public sealed class MissionLevelButtons : Component
{
    const int PerMission = 20;

    public GameObject?[] UnlockedLevels = Array.Empty<GameObject?>();
    public GameObject?[] LockedLevels = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        var unlocked = GameData.Instance.LevelsUnlocked;
        var mission = MainMenu.MissionNo;
        var open = unlocked / PerMission == mission ? unlocked % PerMission : mission < unlocked / PerMission ? unlocked : 0;
        // the newest level's place in the mission shown; none when it lies in another mission
        var newest = unlocked - mission * PerMission;
        for (var i = 1; i <= PerMission; i++)
        {
            var button = At(UnlockedLevels, i);
            if (i > open) button?.SetActive(false);
            else
            {
                button?.SetActive(true);
                if (button?.GetComponent<Pulse>() is { } pulse) pulse.Enabled = i == newest;
            }
            At(LockedLevels, i)?.SetActive(i > open);
        }
        Camera.Main?.GameObject.SendMessage(PresentationMessages.Click);
    }

    static GameObject? At(GameObject?[] list, int i) => i < list.Length ? list[i] : null;
}
