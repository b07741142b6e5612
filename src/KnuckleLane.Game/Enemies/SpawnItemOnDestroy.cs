using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>A unit that leaves an item where it falls: the item pops up out of the body.</summary>
public sealed class SpawnItemOnDestroy : Component
{
    public Template? ItemToSpawn;
    public Vector3 SpawnOffset = new(0f, 1.5f, 0f);
    public float SpawnUpForce = 5f;

    /// <summary>The unit's "Death" message.</summary>
    public void Death()
    {
        if (ItemToSpawn == null) return;
        var item = GameObject.Instantiate(ItemToSpawn, Transform.Position + SpawnOffset, Quaternion.Identity);
        // on a sequence of the item, since this unit blinks out and goes soon
        item.AddComponent<Toss>().StartSequence(Toss.Up(item, SpawnUpForce));
    }

    /// <summary>Holds the one-step-later push of a dropped item.</summary>
    sealed class Toss : Component
    {
        public static IEnumerator Up(GameObject item, float force)
        {
            yield return Wait.PhysicsStep;
            if (item.GetComponent<Rigidbody>() is { } body) body.Velocity = new Vector3(0f, force, 0f);
        }
    }
}
