using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// A collision volume, in world space through its object's transform (position, rotation, lossy scale).
/// Without a body (on its object or a parent) it is static: floors, walls, stage bounds. A trigger never
/// pushes; it reports what enters and leaves it.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider() { }

    internal long Order;
    /// <summary>The layer list of the world it is filed in, or -1 while it is not registered.</summary>
    internal int IndexedLayer = -1;
    Vector3 _center;
    // the world shape and the body, kept until the transform or the hierarchy changes
    Shape _shape;
    int _shapeVersion = -1;
    Rigidbody? _body;
    int _bodyVersion = -1;

    public bool IsTrigger { get; set; }
    public Vector3 Center { get => _center; set { _center = value; Reshape(); } }

    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var version = Runtime.StructureVersion;
            if (_bodyVersion != version) { _body = GameObject.GetComponentInParent<Rigidbody>(); _bodyVersion = version; }
            return _body;
        }
    }

    /// <summary>The world-aligned box around the collider as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            var s = WorldShape();
            return new Bounds((s.Min + s.Max) * 0.5f, s.Max - s.Min);
        }
    }

    internal Shape WorldShape()
    {
        var version = Transform.Version;
        if (_shapeVersion != version) { _shape = MakeShape(); _shapeVersion = version; }
        return _shape;
    }

    /// <summary>The shape where the transform stands now.</summary>
    private protected abstract Shape MakeShape();

    /// <summary>For a change of size or centre: the shape is made anew when next asked for.</summary>
    private protected void Reshape() => _shapeVersion = -1;

    /// <summary>True when the physics sees it: active, enabled and not on a body that ignores collisions.</summary>
    internal bool Participates(out Rigidbody? body)
    {
        body = null;
        if (!IsActiveAndEnabled) return false;
        body = AttachedRigidbody;
        return body == null || body.DetectCollisions;
    }

    protected internal sealed override void Awake() => Runtime.Physics.Add(this);
    protected internal sealed override void OnDestroy() => Runtime.Physics.Remove(this);

    private protected Vector3 WorldCenter => Transform.TransformPoint(Center);
}

public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;
    public Vector3 Size { get => _size; set { _size = value; Reshape(); } }

    private protected override Shape MakeShape() =>
        Shape.Box(WorldCenter, Transform.Rotation, Size * Transform.LossyScale * 0.5f);
}

public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;
    public float Radius { get => _radius; set { _radius = value; Reshape(); } }

    private protected override Shape MakeShape()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        var c = WorldCenter;
        return Shape.Round(c, c, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f, _height = 2f;
    int _direction = 1;
    public float Radius { get => _radius; set { _radius = value; Reshape(); } }
    /// <summary>End to end, caps included.</summary>
    public float Height { get => _height; set { _height = value; Reshape(); } }
    /// <summary>Axis of the capsule: 0 x, 1 y, 2 z.</summary>
    public int Direction { get => _direction; set { _direction = value; Reshape(); } }

    private protected override Shape MakeShape()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        var k = Math.Clamp(Direction, 0, 2);
        var along = k == 0 ? s.X : k == 1 ? s.Y : s.Z;
        var across = k == 0 ? MathF.Max(s.Y, s.Z) : k == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        var radius = Radius * across;
        var half = MathF.Max(0f, Height * along * 0.5f - radius);
        var axis = Vector3.Transform(k == 0 ? Vector3.UnitX : k == 1 ? Vector3.UnitY : Vector3.UnitZ, Transform.Rotation);
        var c = WorldCenter;
        return Shape.Round(c - axis * half, c + axis * half, radius);
    }
}

/// <summary>A world-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
}
