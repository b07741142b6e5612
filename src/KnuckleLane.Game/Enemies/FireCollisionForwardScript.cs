using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>On a burning part of a fire effect: what its flames touch is passed to the effect.</summary>
public sealed class FireCollisionForwardScript : Component
{
    public FireBaseScript? CollisionHandler;

    protected override void OnTriggerEnter(Collider other) => CollisionHandler?.OnFireContact(other.GameObject);
}
