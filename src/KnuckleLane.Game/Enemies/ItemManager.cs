using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>Marks an item object.</summary>
public sealed class ItemManager : Component;
