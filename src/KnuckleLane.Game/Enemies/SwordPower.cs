/*
 * Strike builds one knock-down blow from the tuning fields, collects enemy-layer colliders near
 * the player's fighter into a shared buffer, then delivers the blow to each in turn.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Presentation;

namespace KnuckleLane.Game.Enemies;

/// <summary>The sword button's power in play: one wide slash before the fighter that knocks down every enemy it reaches.</summary>
public sealed class SwordPower : Component
{
    public int Damage = 8;
    public float Reach = 3.2f;
    public float Depth = 2.4f;
    /// <summary>
    /// Its 16 slots cap the colliders one slash can strike; slots past the count Overlap returns
    /// may still hold an earlier strike's.
    /// </summary>
    readonly Collider[] _found = new Collider[16];

    public void Strike()
    {
        var fighter = GameObject.FindWithTag("Player");
        if (fighter?.GetComponent<FighterStance>() is not { } stance) return;
        var blow = new DamageObject(Damage, fighter)
        {
            AnimTrigger = "SwordSlash",
            KnockDown = true,
            KnockBackForce = 4f,
            CollSize = Reach,
            CollDistance = Reach / 2f,
            CollHeight = 1f,
        };
        // Plays even when the slash reaches nobody; KickHit sounds once per delivery that returns
        // true.
        GlobalAudioPlayer.PlaySFXAtPosition("Swing", fighter.Transform.Position);
        var n = AttackBox.Overlap(fighter.Transform.Position, blow, stance.CurrentDirection, Depth, 1 << Content.StageLayers.EnemyLayer, _found);
        for (var i = 0; i < n; i++)
            if (AttackBox.Deliver(fighter, blow, _found[i])) GlobalAudioPlayer.PlaySFXAtPosition("KickHit", _found[i].Transform.Position);
    }
}
