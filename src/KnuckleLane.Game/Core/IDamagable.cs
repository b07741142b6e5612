namespace KnuckleLane.Game.Core;

/// <summary>Everything that can be hurt: the player, enemies and breakable props.</summary>
public interface IDamagable
{
    /// <summary>Takes, blocks or ignores the blow, and says which.</summary>
    BlowEffect Hit(DamageObject d);
}
