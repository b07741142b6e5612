using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>On the main panel: the chosen fighter stands on the menu's street while the panel shows.</summary>
public sealed class menu_fighter_stand : Component
{
    protected override void OnEnable() =>
        GameObject.FindWithTag("characters")?.GetComponent<characer_selection_env>()?.make_charater_on(game_data.Instance.character_selected);
}
