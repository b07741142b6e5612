using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

// Facing the target, walking to a stand-off distance, and the floor, wall and cliff probes.
public partial class EnemyActions
{
    /// <summary>Turns at once to look along world +z times the direction (Left looks along +z).</summary>
    public void TurnToDir(Direction dir) => Transform.Rotation = MathEx.LookRotation(Vector3.UnitZ * (int)dir);

    /// <summary>Faces the side the target is on, turning at most <see cref="RotationSpeed"/> a second.</summary>
    public void LookAtTarget(Transform? _target)
    {
        if (_target == null) return;
        CurrentDirection = _target.Position.X < Transform.Position.X ? Direction.Right : Direction.Left;
        Animator?.SetDirection(CurrentDirection);
        Transform.Rotation = TurnTowards(Transform.Forward, CurrentDirection, RotationSpeed * Time.DeltaTime);
    }

    /// <summary>A turn about world up toward the facing of <paramref name="dir"/>, by at most <paramref name="maxRadians"/>.</summary>
    static Quaternion TurnTowards(Vector3 forward, Direction dir, float maxRadians)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var goal = dir == Direction.Left ? 0f : MathF.PI;
        var delta = MathF.IEEERemainder(goal - yaw, MathF.Tau);
        // a half turn goes by -x, where the enemy's model shows the camera its face
        if (MathF.Abs(delta) > MathF.PI - 1e-3f) delta = MathF.Cos(yaw) >= 0f ? -MathF.PI : MathF.PI;
        yaw += Math.Clamp(delta, -maxRadians, maxRadians);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    /// <summary>
    /// Walks toward the target's line until <paramref name="proximityRange"/> away, backs off along x when closer than
    /// the range less <paramref name="movementMargin"/>, and in between steps only in depth to its stand-off depth,
    /// standing once there or when the way is blocked.
    /// </summary>
    public void WalkTo(float proximityRange, float movementMargin)
    {
        if (!Target.Exists()) return;
        var goal = Target!.Transform;
        LookAtTarget(goal);
        EnemyState = UnitState.WALK;
        var dir = StandOffPoint(goal.Position) - Transform.Position;

        if (Distance >= proximityRange)
        {
            MoveDirection = new Vector3(dir.X, 0f, dir.Z);
            if (WayIsClear() || SlideAlongWall(dir) || StepRound()) { Stride(WalkSpeed); return; }
        }
        if (Distance <= proximityRange - movementMargin)
        {
            MoveDirection = new Vector3(-dir.X, 0f, 0f);
            if (WayIsClear()) { Stride(WalkBackwardSpeed, backward: true); return; }
        }
        else if (Distance < proximityRange && MathF.Abs(dir.Z) > DepthTolerance)
        {
            // the walk in closes the distance long before the depth, so a waiting crowd would stand in file
            MoveDirection = new Vector3(0f, 0f, dir.Z);
            if (WayIsClear()) { Stride(WalkSpeed); return; }
        }
        Move(Vector3.Zero, 0f);
        Animator?.SetAnimatorFloat("MovementSpeed", 0f);
    }

    /// <summary>Walks along the move direction, the animator told the body's speed (below zero walking backward).</summary>
    void Stride(float speed, bool backward = false)
    {
        Move(Unit(MoveDirection), speed);
        Animator?.SetAnimatorFloat("MovementSpeed", backward ? -BodySpeedSquared : BodySpeedSquared);
    }

    /// <summary>How near its stand-off depth a waiting enemy counts as there.</summary>
    const float DepthTolerance = 0.1f;

    /// <summary>
    /// The target's spot moved off its line by the spread, on either side: an engaged enemy no deeper than its blows
    /// reach in depth, so it strikes from where it stands; and never past the street's walkable depths.
    /// </summary>
    Vector3 StandOffPoint(Vector3 target)
    {
        var reach = MathF.Min(AttackRangeDistance, HitZRange / 2f - 0.1f);
        var z = EnemyTactic == EnemyTactic.ENGAGE ? Math.Clamp(ZSpread, -reach, reach) : ZSpread;
        return new Vector3(target.X, target.Y, Math.Clamp(target.Z - z, MinZ, MaxZ));
    }

    /// <summary>
    /// A target at the road's edge puts the spread aim point beyond it: blocked in depth, the enemy still closes in
    /// along the street instead of standing for good.
    /// </summary>
    bool SlideAlongWall(Vector3 dir)
    {
        if (!Wallspotted || dir.Z == 0f || dir.X == 0f) return false;
        MoveDirection = new Vector3(dir.X, 0f, 0f);
        return WayIsClear();
    }

    /// <summary>
    /// Blocked along the street too (a crate at the kerb between the enemy and a fighter standing at the edge), the
    /// enemy steps in depth toward the street's middle until the way along it is clear.
    /// </summary>
    bool StepRound()
    {
        if (!Wallspotted) return false;
        var middle = float.IsFinite(MinZ) && float.IsFinite(MaxZ) ? (MinZ + MaxZ) / 2f : 0f;
        MoveDirection = new Vector3(0f, 0f, Transform.Position.Z > middle ? -1f : 1f);
        return WayIsClear();
    }

    float BodySpeedSquared => Rb?.Velocity.LengthSquared() ?? 0f;

    /// <summary>Grounded, no wall ahead and no cliff ahead, probed in that order.</summary>
    bool WayIsClear() => IsGrounded() && !WallSpotted() && !PitfallSpotted();

    static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>
    /// The probe is a hair thinner than the body: a wall the enemy is knocked against is beside it, and counted as
    /// ground it kept the knock-down's launch pushing the enemy up the wall and over it.
    /// </summary>
    public bool IsGrounded()
    {
        if (Capsule == null) return isGrounded = false;
        var bounds = Capsule.Bounds;
        var end = bounds.Center - Vector3.UnitY * (bounds.Extents.Y - 0.1f);
        return isGrounded = Physics.CheckCapsule(bounds.Center, end, Capsule.Radius - Physics.ContactSkin, CollisionLayer);
    }

    public bool WallSpotted()
    {
        if (Capsule == null) return Wallspotted = false;
        var at = Transform.Position + Capsule.Center + Unit(MoveDirection) * LookaheadDistance;
        return Wallspotted = Physics.CheckSphere(at, Capsule.Radius, CollisionLayer);
    }

    public bool PitfallSpotted()
    {
        if (IgnoreCliffs || Capsule == null) return CliffSpotted = false;
        var ahead = Vector3.UnitX * ((Capsule.Radius + LookaheadDistance) * Unit(MoveDirection).X);
        var from = Transform.Position + new Vector3(0f, 0.3f, 0f) + ahead;
        return CliffSpotted = !Physics.Raycast(from, -Vector3.UnitY, 1f, CollisionLayer);
    }

    /// <summary>Root motion the model picked up this frame moves the unit instead.</summary>
    protected override void LateUpdate()
    {
        var model = Animator?.Animator;
        if (model == null || !model.ApplyRootMotion) return;
        var offset = model.Transform.LocalPosition;
        if (offset == Vector3.Zero) return;
        Transform.Position += offset * (int)CurrentDirection;
        model.Transform.LocalPosition = Vector3.Zero;
    }
}
