using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The enemy's feet: facing the target, walking to a stand-off distance, the floor, wall and cliff probes, the depth
/// fan an arrival spreads into, and the one velocity handed to the body at each physics step.
/// </summary>
public sealed class EnemyMovement : EnemyPart
{
    public EnemyMovementTuning Tuning { get; set; } = new();

    /// <summary>The way the last walk went, or was meant to.</summary>
    public Vector3 MoveDirection { get; private set; }
    /// <summary>Depth offset from the target's line the enemy aims for: its place in the fan.</summary>
    public float ZSpread { get; internal set; }
    /// <summary>The last cliff probe found no ground ahead.</summary>
    public bool CliffSpotted { get; private set; }
    /// <summary>This enemy's own walking speed: its share of the kind's.</summary>
    public float WalkSpeed => Tuning.WalkSpeed * _walkShare;
    public float WalkBackwardSpeed => Tuning.WalkBackwardSpeed * _backwardShare;

    bool _wallSpotted;
    float _fanHalfWidth;
    float _walkShare = 1f;
    float _backwardShare = 1f;
    Vector3 _fixedVelocity;
    bool _updateVelocity;

    /// <summary>How near its stand-off depth a waiting enemy counts as there.</summary>
    const float DepthTolerance = 0.1f;

    internal void Vary()
    {
        _walkShare = Random.Range(0.8f, 1.2f);
        _backwardShare = Random.Range(0.8f, 1.2f);
    }

    /// <summary>Joining the fight: the enemy's first slot in the fan is its place in the list, settled a moment later.</summary>
    internal void JoinSpread()
    {
        // a thrower keeps to the target's own line, outside the fan
        if (Unit.Decisions.Tuning.KeepAway > 0f) return;
        ZSpread = EnemyManager.EnemyList.Count - 1;
        DepthFan.Join(this);
        Invoke(nameof(SetZSpread), 0.1f);
    }

    protected override void OnDestroy() => DepthFan.Leave(this);

    /// <summary>The depth fan has given this enemy its place.</summary>
    internal bool SpreadSettled { get; private set; }

    /// <summary>
    /// Fans the enemies of one arrival out over the street's depth around the target's line, the middle one on it
    /// (<see cref="DepthFan"/> holds the rule). A latecomer's place in the list is always the fan's far end, so one
    /// whose slot another enemy already holds takes the slot farthest from everyone's instead: replacements do not
    /// queue on one line.
    /// </summary>
    public void SetZSpread()
    {
        var n = EnemyManager.EnemyList.Count;
        var radius = Unit.Capsule?.Radius ?? 0f;
        var spacing = Tuning.ZSpreadMultiplier * radius * 2f;
        var half = StreetHalfDepth;
        ZSpread = DepthFan.Choose((int)ZSpread, n, spacing, half, radius, this);
        _fanHalfWidth = DepthFan.HalfWidth(n, spacing, half);
        SpreadSettled = true;
    }

    /// <summary>Half the street's walkable depth, or the reach to either side on a street without edges.</summary>
    float StreetHalfDepth => float.IsFinite(Tuning.MinZ) && float.IsFinite(Tuning.MaxZ)
        ? (Tuning.MaxZ - Tuning.MinZ) / 2f
        : Unit.Decisions.Tuning.AttackRangeDistance - 0.1f;

    /// <summary>Faces the side the target is on, turning at most <see cref="EnemyMovementTuning.RotationSpeed"/> a second.</summary>
    public void LookAtTarget(Transform? target)
    {
        if (target == null) return;
        var dir = target.Position.X < Transform.Position.X ? Direction.Right : Direction.Left;
        Unit.CurrentDirection = dir;
        Unit.Animator?.SetDirection(dir);
        Transform.Rotation = TurnTowards(Transform.Forward, dir, Tuning.RotationSpeed * Time.DeltaTime);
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
        var target = Unit.Target;
        if (!target.Exists()) return;
        var goal = target!.Transform;
        LookAtTarget(goal);
        Unit.EnemyState = UnitState.WALK;
        var dir = StandOffPoint(goal.Position) - Transform.Position;
        var distance = Unit.Decisions.Distance;

        if (distance >= proximityRange)
        {
            MoveDirection = new Vector3(dir.X, 0f, dir.Z);
            if (WayIsClear() || SlideAlongWall(dir) || StepRound()) { Stride(WalkSpeed); return; }
        }
        if (distance <= proximityRange - movementMargin)
        {
            MoveDirection = new Vector3(-dir.X, 0f, 0f);
            if (WayIsClear()) { Stride(WalkBackwardSpeed, backward: true); return; }
        }
        else if (distance < proximityRange && MathF.Abs(dir.Z) > DepthTolerance)
        {
            // the walk in closes the distance long before the depth, so a waiting crowd would stand in file
            MoveDirection = new Vector3(0f, 0f, dir.Z);
            if (WayIsClear()) { Stride(WalkSpeed); return; }
        }
        Move(Vector3.Zero, 0f);
        Unit.Animator?.SetAnimatorFloat("MovementSpeed", 0f);
    }

    /// <summary>Walks along the move direction, the animator told the body's speed (below zero walking backward).</summary>
    void Stride(float speed, bool backward = false)
    {
        Move(Normalized(MoveDirection), speed);
        Unit.Animator?.SetAnimatorFloat("MovementSpeed", backward ? -BodySpeedSquared : BodySpeedSquared);
    }

    /// <summary>
    /// The target's spot moved off its line by the spread, on either side. Near the road's edge the fan's middle moves
    /// in from the edge so the whole fan stays on the street round him rather than half of it queueing along the edge;
    /// an engaged enemy aims no deeper off his line than its blows reach in depth, so it strikes from where it stands;
    /// a thrower, outside the fan, aims at his line itself; and never past the street's walkable depths.
    /// </summary>
    Vector3 StandOffPoint(Vector3 target)
    {
        var middle = MathF.Max(Tuning.MinZ + _fanHalfWidth, MathF.Min(target.Z, Tuning.MaxZ - _fanHalfWidth));
        var z = middle - ZSpread;
        if (Unit.Decisions.EnemyTactic == EnemyTactic.ENGAGE)
        {
            var reach = MathF.Min(Unit.Decisions.Tuning.AttackRangeDistance, Unit.Attacks.Tuning.HitZRange / 2f - 0.1f);
            z = Math.Clamp(z, target.Z - reach, target.Z + reach);
        }
        return new Vector3(target.X, target.Y, Math.Clamp(z, Tuning.MinZ, Tuning.MaxZ));
    }

    /// <summary>
    /// A target at the road's edge puts the spread aim point beyond it: blocked in depth, the enemy still closes in
    /// along the street instead of standing for good.
    /// </summary>
    bool SlideAlongWall(Vector3 dir)
    {
        if (!_wallSpotted || dir.Z == 0f || dir.X == 0f) return false;
        MoveDirection = new Vector3(dir.X, 0f, 0f);
        return WayIsClear();
    }

    /// <summary>
    /// Blocked along the street too (a crate at the kerb between the enemy and a fighter standing at the edge), the
    /// enemy steps in depth toward the street's middle until the way along it is clear.
    /// </summary>
    bool StepRound()
    {
        if (!_wallSpotted) return false;
        var (minZ, maxZ) = (Tuning.MinZ, Tuning.MaxZ);
        var middle = float.IsFinite(minZ) && float.IsFinite(maxZ) ? (minZ + maxZ) / 2f : 0f;
        MoveDirection = new Vector3(0f, 0f, Transform.Position.Z > middle ? -1f : 1f);
        return WayIsClear();
    }

    /// <summary>The body's velocity now.</summary>
    public Vector3 BodyVelocity => Unit.Rb?.Velocity ?? Vector3.Zero;

    float BodySpeedSquared => Unit.Rb?.Velocity.LengthSquared() ?? 0f;

    /// <summary>Grounded, no wall ahead and no cliff ahead, probed in that order.</summary>
    bool WayIsClear() => IsGrounded() && !WallSpotted() && !PitfallSpotted();

    static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>
    /// The probe is a hair thinner than the body: a wall the enemy is knocked against is beside it, and counted as
    /// ground it kept the knock-down's launch pushing the enemy up the wall and over it.
    /// </summary>
    public bool IsGrounded()
    {
        var capsule = Unit.Capsule;
        if (capsule == null) return false;
        var bounds = capsule.Bounds;
        var end = bounds.Center - Vector3.UnitY * (bounds.Extents.Y - 0.1f);
        return Physics.CheckCapsule(bounds.Center, end, capsule.Radius - Physics.ContactSkin, Tuning.CollisionLayer);
    }

    public bool WallSpotted()
    {
        var capsule = Unit.Capsule;
        if (capsule == null) return _wallSpotted = false;
        var at = Transform.Position + capsule.Center + Normalized(MoveDirection) * Tuning.LookaheadDistance;
        return _wallSpotted = Physics.CheckSphere(at, capsule.Radius, Tuning.CollisionLayer);
    }

    public bool PitfallSpotted() => CliffSpotted = NoGroundAhead(Normalized(MoveDirection).X);

    /// <summary>
    /// Probes again on the target's side, where a strike steps: the last walk's reading may be long out of date, and an
    /// enemy that stands in reach never walks to probe anew.
    /// </summary>
    internal bool CliffTowardTarget() => CliffSpotted = NoGroundAhead(MathF.Sign(Unit.Decisions.DistanceToTarget.X));

    /// <summary>No ground below a point a stride ahead along the street; <paramref name="along"/> is the share of the step along it.</summary>
    bool NoGroundAhead(float along)
    {
        var capsule = Unit.Capsule;
        if (Tuning.IgnoreCliffs || capsule == null) return false;
        var ahead = Vector3.UnitX * ((capsule.Radius + Tuning.LookaheadDistance) * along);
        var from = Transform.Position + new Vector3(0f, 0.3f, 0f) + ahead;
        return !Physics.Raycast(from, -Vector3.UnitY, 1f, Tuning.CollisionLayer);
    }

    /// <summary>Hands a walking velocity to the next physics step; none in the states that do not walk.</summary>
    public void Move(Vector3 vector, float speed)
    {
        if (Unit.EnemyState is UnitState.DEATH or UnitState.ATTACK or UnitState.DEFEND or UnitState.GROUNDHIT or UnitState.HIT
            or UnitState.KNOCKDOWNGROUNDED or UnitState.STANDUP)
            _fixedVelocity = Vector3.Zero;
        else
        {
            var fall = (Unit.Rb?.Velocity.Y ?? 0f) + Physics.Gravity.Y * Time.FixedDeltaTime;
            _fixedVelocity = new Vector3(vector.X * speed, fall, vector.Z * speed);
        }
        _updateVelocity = true;
    }

    public void SetVelocity(Vector3 velocity)
    {
        _fixedVelocity = velocity;
        _updateVelocity = true;
    }

    /// <summary>At the unit's physics step: the velocity handed over since the last one goes to the body.</summary>
    internal void ApplyVelocity()
    {
        var body = Unit.Rb;
        if (!_updateVelocity || body == null) return;
        body.Velocity = _fixedVelocity;
        _updateVelocity = false;
    }

    /// <summary>After the animation: root motion the model picked up this frame moves the unit instead.</summary>
    internal void ApplyRootMotion()
    {
        var model = Unit.Animator?.Animator;
        if (model == null || !model.ApplyRootMotion) return;
        var offset = model.Transform.LocalPosition;
        if (offset == Vector3.Zero) return;
        Transform.Position += offset * (int)Unit.CurrentDirection;
        model.Transform.LocalPosition = Vector3.Zero;
    }
}
