using KnuckleLane.Engine;

namespace KnuckleLane.Game.Menus;

/// <summary>A level selection page of one mission: showing it makes that mission the one the level buttons follow.</summary>
public sealed class MissionPage : Component
{
    public int Mission;

    protected override void OnEnable() => MainMenu.MissionNo = Mission;
}
