using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>Marks an item object and the clip its taker plays.</summary>
public sealed class ItemManager : Component
{
    public string AnimTrigger = "PickUpRock";
}
