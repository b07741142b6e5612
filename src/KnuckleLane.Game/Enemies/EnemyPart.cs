using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// One role of an enemy, on the enemy's object beside its <see cref="EnemyUnit"/>. The unit hands itself over when it
/// wakes and drives the part's share of every frame, so a part overrides no frame step of its own.
/// </summary>
public abstract class EnemyPart : Component
{
    /// <summary>The enemy this part belongs to.</summary>
    public EnemyUnit Unit { get; private set; } = null!;

    internal void Join(EnemyUnit unit) => Unit = unit;
}
