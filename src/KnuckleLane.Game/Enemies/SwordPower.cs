using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>The sword button's power in play: one wide slash before the fighter that knocks down every enemy it reaches.</summary>
public sealed class SwordPower : Component
{
    public int damage = 8;
    public float reach = 3.2f;
    public float depth = 2.4f;
    readonly Collider[] _found = new Collider[16];

    public void Strike()
    {
        var fighter = GameObject.FindWithTag("Player");
        if (fighter?.GetComponent<PlayerCombat>() is not { } combat) return;
        var blow = new DamageObject(damage, fighter)
        {
            animTrigger = "SwordSlash",
            knockDown = true,
            knockBackForce = 4f,
            CollSize = reach,
            collDistance = reach / 2f,
            collHeight = 1f,
        };
        GlobalAudioPlayer.PlaySFXAtPosition("Swing", fighter.Transform.Position);
        var n = AttackBox.Overlap(fighter.Transform.Position, blow, combat.currentDirection, depth, 1 << Content.StageLayers.EnemyLayer, _found);
        for (var i = 0; i < n; i++)
            if (AttackBox.Deliver(fighter, blow, _found[i])) GlobalAudioPlayer.PlaySFXAtPosition("KickHit", _found[i].Transform.Position);
    }
}
