namespace KnuckleLane.Game.Core;

/// <summary>Everything that can be hurt: the player, enemies and breakable props.</summary>
public interface IDamagable
{
    void Hit(DamageObject d);
}
