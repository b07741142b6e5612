using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>A ray's hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
}

/// <summary>Queries on the current runtime's physics world.</summary>
public static class Physics
{
    static PhysicsWorld W => Runtime.Current.Physics;
    public static Vector3 Gravity => W.Gravity;
}
