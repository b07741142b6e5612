using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Tests.Collisions;

/// <summary>Small stage pieces: boxes for floors and walls, units with a body and an upright capsule.</summary>
static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 center, Vector3 size, float yawDegrees = 0f, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = center;
        o.Transform.Rotation = MathEx.Euler(0f, yawDegrees, 0f);
        return o.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(int layer = 0) => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 20f), layer: layer);

    public static SphereCollider Sphere(string name, Vector3 center, float radius, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = center;
        return o.AddComponent<SphereCollider>(s => s.Radius = radius);
    }

    public static CapsuleCollider Capsule(string name, Vector3 center, float radius, float height, int direction = 1, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = center;
        return o.AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; c.Direction = direction; });
    }

    /// <summary>A unit standing with its feet at <paramref name="feet"/>: a body and an upright capsule of radius 0.5, height 2.</summary>
    public static Rigidbody Unit(string name, Vector3 feet, int layer = 0)
    {
        var o = new GameObject(name) { Layer = layer };
        o.Transform.Position = feet;
        o.AddComponent<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; c.Center = new Vector3(0f, 1f, 0f); });
        return o.AddComponent<Rigidbody>();
    }
}

/// <summary>Writes down every contact and trigger callback its object receives.</summary>
sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public Collision LastCollision;

    protected internal override void OnCollisionEnter(Collision c) { LastCollision = c; Events.Add("collision enter " + c.GameObject.Name); }
    protected internal override void OnCollisionExit(Collision c) => Events.Add("collision exit " + c.GameObject.Name);
    protected internal override void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.GameObject.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.GameObject.Name);
}

/// <summary>Sets the body's horizontal velocity every physics step, keeping the vertical one, as walkers do.</summary>
sealed class Walker : Component
{
    public Vector3 Speed { get; set; }
    public int Steps;

    protected internal override void FixedUpdate()
    {
        Steps++;
        var rb = GetComponent<Rigidbody>()!;
        rb.Velocity = new Vector3(Speed.X, rb.Velocity.Y, Speed.Z);
    }
}
