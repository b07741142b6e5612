/*
 * Serves as a target on the player's layer: At places its collider, and Hit records the blow and
 * reports damage, so a test can read Received.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Content;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Enemies;

/// <summary>A standing body on the player's layer that keeps every blow it receives.</summary>
sealed class Victim : Component, IDamagable
{
    public readonly List<DamageObject> Received = new();

    public BlowEffect Hit(DamageObject d)
    {
        Received.Add(d);
        return BlowEffect.Damage;
    }

    public static Victim At(EnemyWorld w, Vector3 at)
    {
        var o = new GameObject("victim") { Layer = StageLayers.PlayerLayer };
        o.Transform.Position = at;
        // Centred at half its height, the box reaches from the given point up to 1.8.
        o.AddComponent<BoxCollider>(c => { c.Size = new(0.6f, 1.8f, 0.6f); c.Center = new(0f, 0.9f, 0f); });
        return o.AddComponent<Victim>();
    }
}
