using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>Marks where the fighter is placed.</summary>
public sealed class PlayerSpawnPoint : Component;
