using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>A contact with another collider, as contact callbacks receive it.</summary>
public readonly struct Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal) { Collider = collider; Point = point; Normal = normal; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>Where the two touch (between their surfaces).</summary>
    public Vector3 Point { get; }
    /// <summary>Away from the other collider, toward the receiver.</summary>
    public Vector3 Normal { get; }
}
