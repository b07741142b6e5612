using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>How a push changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>A change of momentum: the velocity changes by force / mass.</summary>
    Impulse,
    /// <summary>The velocity changes by the given amount whatever the mass.</summary>
    VelocityChange,
}

/// <summary>
/// A moving body: velocity, gravity and pushes. Each physics step a body that is not kinematic gains gravity,
/// moves by its velocity and is then kept out of floors, walls and other bodies. Rotation is never simulated.
/// Colliders on its object and on its children belong to it. A body has no on/off switch of its own: it takes
/// part while its object is active; <see cref="IsKinematic"/> and <see cref="DetectCollisions"/> hold it back.
/// </summary>
public sealed class Rigidbody : Component
{
    float _mass = 1f;

    /// <summary>Index in the world's body list during a step.</summary>
    internal int StepIndex;

    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;
    /// <summary>Off: its colliders neither collide nor show up in queries; the body still moves.</summary>
    public bool DetectCollisions { get; set; } = true;
    /// <summary>Moved only by code: no gravity, no integration, pushes are ignored; it still pushes others.</summary>
    public bool IsKinematic { get; set; }
    /// <summary>
    /// Meeting a body that is not moving toward it, this one takes all of the parting: it stops at a body standing in
    /// its way rather than pushing it along (the fighter at an enemy). Others part half each.
    /// </summary>
    public bool GivesWay { get; set; }
    public float Mass { get => _mass; set => _mass = value > 1e-6f ? value : 1e-6f; }
    /// <summary>Linear damping per second: each step the velocity is divided by (1 + drag × step). Stops pushed props sliding forever.</summary>
    public float Drag { get; set; }

    /// <summary>The body's world position (its object's).</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Impulse)
    {
        if (IsKinematic) return;
        Velocity += mode == ForceMode.Impulse ? force / _mass : force;
    }

    /// <summary>
    /// The push of a blast at <paramref name="position"/>: away from the point, full at the centre and falling
    /// off linearly to nothing at <paramref name="radius"/> (a radius of 0 or less does not fall off). The
    /// direction is taken from a centre <paramref name="upwardsModifier"/> below the point, which lifts the
    /// body; the distance for the fall-off is measured from the point itself to the body's position.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Impulse)
    {
        var at = Position;
        var falloff = 1f;
        if (radius > 0f)
        {
            var dist = Vector3.Distance(at, position);
            if (dist >= radius) return;
            falloff = 1f - dist / radius;
        }
        var away = at - (position - Vector3.UnitY * upwardsModifier);
        var len = away.Length();
        var dir = len > 1e-6f ? away / len : Vector3.UnitY;
        AddForce(dir * (force * falloff), mode);
    }

    protected internal override void Awake() => Runtime.Physics.Add(this);
    protected internal override void OnDestroy() => Runtime.Physics.Remove(this);
}
