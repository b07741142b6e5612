using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Menus;

/// <summary>On the main panel: the chosen fighter stands on the menu's street while the panel shows.</summary>
public sealed class MenuFighterStand : Component
{
    protected override void OnEnable() =>
        GameObject.FindWithTag("characters")?.GetComponent<MenuFighterModels>()?.MakeCharaterOn(GameData.Instance.CharacterSelected);
}
