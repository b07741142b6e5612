using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>Marks the exact point of a hand that thrown items leave from.</summary>
public sealed class ProjectileSpawnPos : Component
{
}
