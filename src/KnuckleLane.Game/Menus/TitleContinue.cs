using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>The menu canvas's second, minimal controller: the title screen's continue.</summary>
public sealed class TitleContinue : Component
{
    public GameObject? main_menu_panel;
    public GameObject? level_selection_panel;
    public GameObject? character_selection_panel;
    public GameObject? settings_panel;

    public void continue_main_menu_title_pressed()
    {
        level_selection_panel?.SetActive(true);
        main_menu_panel?.SetActive(false);
    }
}
