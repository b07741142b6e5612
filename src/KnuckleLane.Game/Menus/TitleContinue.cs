using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>The menu canvas's second, minimal controller: the title screen's continue.</summary>
public sealed class TitleContinue : Component
{
    public GameObject? MainMenuPanel;
    public GameObject? LevelSelectionPanel;

    public void ContinueMainMenuTitlePressed()
    {
        LevelSelectionPanel?.SetActive(true);
        MainMenuPanel?.SetActive(false);
    }
}
