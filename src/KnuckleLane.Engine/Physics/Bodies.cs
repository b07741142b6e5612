using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>A moving body: velocity, gravity and the explosion push. Rotation is never simulated.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool DetectCollisions { get; set; } = true;
    /// <summary>Moved only by code: no gravity, no integration, still pushes others.</summary>
    public bool IsKinematic { get; set; }
    public float Mass { get; set; } = 1f;

    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f) { }
}

public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    /// <summary>Axis of the capsule: 0 x, 1 y, 2 z.</summary>
    public int Direction { get; set; } = 1;
}

/// <summary>A contact with another collider, as contact callbacks receive it.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal) { Collider = collider; Point = point; Normal = normal; }
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
}
