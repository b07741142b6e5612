using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Combat;

/// <summary>
/// How the fighter stands: the side he faces, his guard while defend is held, and the moves of his body that attacks
/// and hits ask for: a velocity set at the next physics step, and the root motion his clips pick up.
/// </summary>
public sealed class FighterStance : Component
{
    static readonly List<UnitState> DefendStates = [UnitState.IDLE, UnitState.DEFEND, UnitState.WALK, UnitState.RUN];
    static readonly List<UnitState> MovementStates =
    [
        UnitState.IDLE, UnitState.WALK, UnitState.RUN, UnitState.JUMPING, UnitState.JUMPKICK, UnitState.LAND,
        UnitState.DEFEND,
    ];

    PlayerCombat _combat = null!;
    FighterDamage? _damage;
    Vector3 _fixedVelocity;
    bool _updateVelocity;

    public Direction CurrentDirection { get; private set; }

    UnitAnimator? Animator => _combat.Animator;

    protected override void Awake()
    {
        _combat = GetComponent<PlayerCombat>()!;
        _damage = GetComponent<FighterDamage>();
    }

    // the fighter faces a side from his spawn on, so his first blows land before any direction input
    protected override void Start()
    {
        if (CurrentDirection == 0) CurrentDirection = Facing(Transform.Forward);
    }

    /// <summary>The direction input, from <see cref="PlayerCombat"/>: while he may move, he faces where it points.</summary>
    public void FaceInput(Vector2 input)
    {
        if (!MovementStates.Contains(_combat.State) || input.X == 0f) return;
        CurrentDirection = input.X > 0f ? Direction.Right : Direction.Left;
    }

    /// <summary>Every frame, from <see cref="PlayerCombat"/>: guards while defend is held, in the states that allow it.</summary>
    public void Guard(bool held)
    {
        // a fighter who fell while guarding stays down when the guard is let go
        if (_damage is { IsDead: true } || !DefendStates.Contains(_combat.State)) return;
        Animator?.SetAnimatorBool("Defend", held);
        if (held)
        {
            TurnToDir(CurrentDirection);
            SetVelocity(Vector3.Zero);
            _combat.SetState(UnitState.DEFEND);
            Animator?.SetAnimatorBool("Run", false);
        }
        else if (_combat.State == UnitState.DEFEND) _combat.SetState(UnitState.IDLE);
    }

    /// <summary>The side a fighter looking along <paramref name="forward"/> faces: +z looks Right.</summary>
    static Direction Facing(Vector3 forward) => forward.Z >= 0f ? Direction.Right : Direction.Left;

    static Direction Opposite(Direction dir) => dir == Direction.Left ? Direction.Right : Direction.Left;

    /// <summary>Looks along world z times minus the direction: a Left fighter looks along -z.</summary>
    public void TurnToDir(Direction dir) => Transform.Rotation = MathEx.LookRotation(Vector3.UnitZ * -(int)dir);

    /// <summary>Faces <paramref name="dir"/> and turns that way at once.</summary>
    public void Face(Direction dir)
    {
        CurrentDirection = dir;
        TurnToDir(dir);
    }

    public void TurnAbout() => Face(Opposite(CurrentDirection));

    /// <summary>The facing goes back to the other side while the body stays turned as it is.</summary>
    public void FlipFacingOnly() => CurrentDirection = Opposite(CurrentDirection);

    public bool IsFacingTarget(GameObject target)
    {
        var dx = target.Transform.Position.X - Transform.Position.X;
        return (dx > 0f && CurrentDirection == Direction.Left) || (dx < 0f && CurrentDirection == Direction.Right);
    }

    /// <summary>Applied at the next physics step.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        _fixedVelocity = velocity;
        _updateVelocity = true;
    }

    /// <summary>Every physics step, from <see cref="PlayerCombat"/>: the velocity asked for since the last one.</summary>
    public void ApplyVelocity()
    {
        if (!_updateVelocity) return;
        if (_combat.Rb != null) _combat.Rb.Velocity = _fixedVelocity;
        _updateVelocity = false;
    }

    /// <summary>After the animation, from <see cref="PlayerCombat"/>: root motion the model picked up moves the fighter instead.</summary>
    public void FollowRootMotion()
    {
        var model = Animator?.Animator;
        if (model == null || !model.ApplyRootMotion) return;
        var offset = model.Transform.LocalPosition;
        if (offset == Vector3.Zero) return;
        model.Transform.LocalPosition = Vector3.Zero;
        Transform.Position += offset * -(int)CurrentDirection;
    }
}
