/*
 * Static front to the physics world of whichever runtime is current, plus the record its ray
 * queries return. Calls pass straight through with their arguments unchanged, so the filtering,
 * buffers and ordering are the world's. Queries test colliders where their transforms stand at the
 * call, without waiting for a step, while gravity and ignored layer pairs act when the world
 * steps.
 */
using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>A ray's hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>
    /// Reads through the collider, so it throws on the default hit that a missed ray leaves behind;
    /// test the ray's result first.
    /// </summary>
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>
    /// Null when the collider hangs on no body.
    /// </summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>The current runtime's physics world, for game rules that read like the rules they are.</summary>
public static class Physics
{
    /// <summary>
    /// Looked up on each use, so calls follow a change of current runtime.
    /// </summary>
    static PhysicsWorld W => Runtime.Current.Physics;

    /// <summary>
    /// Read at the start of each step, so a new value bends velocities from the next one, for
    /// non-kinematic bodies that use gravity.
    /// </summary>
    public static Vector3 Gravity { get => W.Gravity; set => W.Gravity = value; }

    /// <summary>
    /// What a probe of a body's own radius gives up so that a collider the body merely rests against (a wall beside
    /// it) is not counted: bodies are resolved to touching, and touching shapes overlap.
    /// </summary>
    public const float ContactSkin = 0.01f;

    /// <summary>
    /// Layers run 0 to 31. The world sets both directions: for 3 and 5, bit 5 of row 3 and bit 3 of
    /// row 5. Queries filter by their own mask instead.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => W.IgnoreLayerCollision(a, b, ignore);
    public static bool GetIgnoreLayerCollision(int a, int b) => W.GetIgnoreLayerCollision(a, b);

    /// <summary>
    /// The mask holds one bit per layer, so layer 3 alone is 1 &lt;&lt; 3 = 8.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation = default,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.OverlapBox(center, halfExtents, rotation, layerMask, triggers);

    /// <summary>
    /// A full buffer ends the search, leaving out colliders created later; slots past the returned
    /// count keep their old contents.
    /// </summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.OverlapBoxNonAlloc(center, halfExtents, rotation, results, layerMask, triggers);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation = default,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.CheckBox(center, halfExtents, rotation, layerMask, triggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.OverlapSphere(center, radius, layerMask, triggers);

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.OverlapSphereNonAlloc(center, radius, results, layerMask, triggers);

    public static bool CheckSphere(Vector3 center, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.CheckSphere(center, radius, layerMask, triggers);

    /// <summary>
    /// The points are the centres of the round ends: 1 apart with radius 0.5 makes a capsule 2
    /// long.
    /// </summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.OverlapCapsule(point0, point1, radius, layerMask, triggers);

    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.OverlapCapsuleNonAlloc(point0, point1, radius, results, layerMask, triggers);

    public static bool CheckCapsule(Vector3 point0, Vector3 point1, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.CheckCapsule(point0, point1, radius, layerMask, triggers);

    /// <summary>
    /// Direction is normalised, so the distance is in world units whatever its length; a near-zero
    /// direction hits nothing.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.Raycast(origin, direction, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>
    /// Unlike the overlap forms, a full buffer keeps searching: with two slots, hits at 5, 2 and 3
    /// leave 2 and 3.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        W.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, triggers);
}
