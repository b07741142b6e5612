using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Hud;

namespace KnuckleLane.Game.Menus;

/// <summary>
/// One mission's 20 level buttons, each shown playable or locked, the newest unlocked level pulsing. Both lists are
/// indexed by the level's place in its mission, 1 to 20.
/// </summary>
public sealed class MissionLevelButtons : Component
{
    const int PerMission = 20;

    public int mission_selected;
    public int levels_unlocked = 1;
    public GameObject?[] unlocked_levels = Array.Empty<GameObject?>();
    public GameObject?[] locked_levels = Array.Empty<GameObject?>();

    protected override void OnEnable()
    {
        var unlocked = levels_unlocked = GameData.Instance.levels_unlocked;
        var mission = MainMenu.mission_no;
        var open = unlocked / PerMission == mission ? unlocked % PerMission : mission < unlocked / PerMission ? unlocked : 0;
        // the newest level's place in the mission shown; none when it lies in another mission
        var newest = unlocked - mission * PerMission;
        for (var i = 1; i <= PerMission; i++)
        {
            var button = At(unlocked_levels, i);
            if (i > open) button?.SetActive(false);
            else
            {
                button?.SetActive(true);
                if (button?.GetComponent<Pulse>() is { } pulse) pulse.Enabled = i == newest;
            }
            At(locked_levels, i)?.SetActive(i > open);
        }
        Camera.Main?.GameObject.SendMessage("Click");
    }

    static GameObject? At(GameObject?[] list, int i) => i < list.Length ? list[i] : null;
}
