/*
 * Drives the fighter's movement through jumps, landing, walking, running, the depth band, guarding
 * and death. Most tests build a MovementWorld, raise stick and button events, let frames or
 * physics steps pass, then read velocity, position and state; the missing-part test assembles its
 * own fighter in a TestWorld. Input takes effect on the body in a physics step, so a test has to
 * step before it checks motion. Pushing the stick right gives a negative X velocity, which is why
 * expected speeds carry a minus sign.
 */
using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Tests.Game.Combat;

public sealed class PlayerMovementTests
{
    public enum JumpCase { Standing, InTheAir, AlreadyJumping, Punching }

    [Theory]
    [InlineData(JumpCase.Standing, true)]
    [InlineData(JumpCase.InTheAir, false)]
    [InlineData(JumpCase.AlreadyJumping, false)]
    [InlineData(JumpCase.Punching, false)]
    public void A_jump_takes_off_only_from_the_ground_in_a_movement_state(JumpCase setup, bool takesOff)
    {
        using var w = new MovementWorld();
        switch (setup)
        {
            // This case uses a real jump; after 0.3 s the fighter must still be off the floor, and
            // the assertion proves the setup before the second press.
            case JumpCase.InTheAir:
                w.Press("Jump");
                w.StepSeconds(0.3f);
                Assert.False(w.Movement.IsGrounded());
                break;
            // The state is forced while the fighter still stands on the floor, so a refused jump
            // here, as in the Punching case, comes from the state and not from lost ground
            // contact.
            case JumpCase.AlreadyJumping: w.State.SetState(UnitState.JUMPING); break;
            case JumpCase.Punching: w.State.SetState(UnitState.PUNCH); break;
        }
        // The body may already be moving in the air, so a take-off is judged by a gain of more
        // than 1 over this value; gravity alone can only lower it.
        var before = w.Body.Velocity.Y;

        w.Press("Jump");
        // The press itself only raises this flag; the upward velocity comes with the physics step
        // that follows.
        Assert.Equal(takesOff, w.Movement.JumpNextFixedUpdate);
        w.StepPhysics();

        Assert.Equal(takesOff, w.Body.Velocity.Y > before + 1f);
        if (takesOff) Assert.Equal(UnitState.JUMPING, w.State.CurrentState);
    }

    [Fact]
    public void After_landing_the_fighter_stays_in_LAND_just_over_the_recovery_time_and_ignores_the_stick()
    {
        using var w = new MovementWorld();
        w.Press("Jump");
        Assert.True(w.StepUntil(UnitState.LAND));
        var landedAt = Time.Now;
        var x = w.Position.X;

        // The stick is pushed once and stays pushed, so the same input that is ignored during
        // recovery moves the fighter at the end of the test.
        w.Stick(1f, 0f);
        while (w.State.CurrentState == UnitState.LAND)
        {
            Assert.Equal(x, w.Position.X);
            w.Step();
        }

        var recovery = Time.Now - landedAt;
        // The upper bound allows one physics step plus one frame of 1/60 s, since the end of the
        // recovery is noticed only when the loop next looks at the state.
        Assert.InRange(recovery, w.Movement.Tuning.LandRecoveryTime, w.Movement.Tuning.LandRecoveryTime + Time.FixedDeltaTime + 1f / 60f);
        Assert.Equal(UnitState.IDLE, w.State.CurrentState);
        w.StepPhysics();
        Assert.True(w.Position.X < x, "walks right once recovered");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letting_go_stops_the_fighter_in_the_next_physics_step_and_puts_it_in_IDLE(bool running)
    {
        using var w = new MovementWorld();
        w.Stick(1f, 0f);
        if (running) w.Press("Run");
        w.StepSeconds(0.3f);
        Assert.Equal(running ? -w.Movement.Tuning.RunSpeed : -w.Movement.Tuning.WalkSpeed, w.Body.Velocity.X, 3);
        // Walking leaves the state at IDLE although the body moves at WalkSpeed; running is what
        // changes it.
        Assert.Equal(running ? UnitState.RUN : UnitState.IDLE, w.State.CurrentState);

        w.Stick(0f, 0f);
        // A single physics step is allowed, so a gradual slowdown would fail the exact zero below.
        w.StepPhysics();

        Assert.Equal(0f, w.Body.Velocity.X);
        Assert.Equal(UnitState.IDLE, w.State.CurrentState);
    }

    /// <summary>
    /// Stick up gives negative Z velocity, so at z = 3.5 it leads back to the band and at z = -3.5
    /// it leads further out; stick down does the reverse.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 1f, 1f, true)]
    [InlineData(3.5f, 1f, -1f, false)]
    [InlineData(-3.5f, 1f, -1f, true)]
    [InlineData(-3.5f, 1f, 1f, false)]
    public void Beyond_the_band_depth_input_counts_only_back_toward_it_and_then_without_walking(float z, float ix, float iy, bool backIn)
    {
        using var w = new MovementWorld(new Vector3(0f, 0f, z));
        // A diagonal such as (1, 1) becomes about (0.707, 0.707), so the expected speeds are about
        // 0.707 of ZSpeed or WalkSpeed, not the full value.
        var input = Vector2.Normalize(new Vector2(ix, iy));

        w.Stick(ix, iy);
        w.StepPhysics();

        var v = w.Body.Velocity;
        if (backIn)
        {
            // On the way back the sideways half of the input is dropped completely, while in the
            // outward case only the depth half is dropped and walking continues.
            Assert.Equal(0f, v.X);
            Assert.Equal(-w.Movement.Tuning.ZSpeed * input.Y, v.Z, 4);
            Assert.True(MathF.Abs(w.Position.Z) < MathF.Abs(z), "moves back toward the band");
        }
        else
        {
            Assert.Equal(0f, v.Z);
            Assert.Equal(-w.Movement.Tuning.WalkSpeed * input.X, v.X, 4);
            Assert.Equal(z, w.Position.Z);
        }
    }

    [Fact]
    public void While_guarding_the_fighter_does_not_move_but_keeps_turning_toward_its_facing()
    {
        using var w = new MovementWorld();
        // guarding without the defend button: the combat controller, which would end it, stays out
        w.Fighter.GetComponent<PlayerCombat>()!.Enabled = false;
        w.State.SetState(UnitState.DEFEND);
        Assert.True(Vector3.Distance(Vector3.UnitZ, w.Fighter.Transform.Forward) < 1e-4f, "starts facing right");

        // the facing follows the stick one event late
        w.Stick(-1f, 0f);
        w.Stick(-1f, 0f);
        Assert.Equal(Direction.Left, w.Movement.CurrentDirection);
        var start = w.Position;
        w.StepPhysics();
        // The arc cosine of the dot product is the angle turned away from the starting facing, in
        // radians. After one physics step it must equal RotationSpeed times the step length, so
        // the turn is gradual and RotationSpeed counts radians per second.
        var turned = MathF.Acos(Vector3.Dot(Vector3.UnitZ, w.Fighter.Transform.Forward));
        Assert.Equal(w.Movement.Tuning.RotationSpeed * Time.FixedDeltaTime, turned, 3);

        w.StepSeconds(0.5f);

        Assert.Equal((start.X, start.Z), (w.Position.X, w.Position.Z));
        Assert.True(Vector3.Distance(-Vector3.UnitZ, w.Fighter.Transform.Forward) < 1e-4f, "faces left");
        Assert.Equal(UnitState.DEFEND, w.State.CurrentState);
    }

    [Fact]
    public void After_the_Death_message_the_fighter_stands_still_and_ignores_the_stick()
    {
        using var w = new MovementWorld();
        w.Stick(1f, 0f);
        w.StepSeconds(0.2f);

        w.Fighter.GetComponent<HealthSystem>()!.SubtractHealth(1000);
        // No frame runs between the lost health and these checks, so the death must be handled
        // inside the SubtractHealth call.
        Assert.True(w.Movement.IsDead);
        Assert.Equal(Vector3.Zero, w.Body.Velocity);
        w.Stick(-1f, 0f);
        w.Press("Jump");

        // The direction from before the death is still stored, which shows the later push to the
        // left was dropped rather than recorded.
        Assert.Equal(new Vector2(1f, 0f), w.Movement.InputDirection);
        Assert.False(w.Movement.JumpNextFixedUpdate);
    }

    /// <summary>
    /// Parts left off the fighter, as flags so that one row can leave off several.
    /// </summary>
    [Flags]
    public enum Part { None = 0, Animator = 1, Body = 2, State = 4, Capsule = 8 }

    /// <summary>
    /// Rows that leave off two parts pin the order of the checks: animator before capsule, rigid
    /// body before state, state before capsule. Only the earlier one may be named.
    /// </summary>
    [Theory]
    [InlineData(Part.Animator | Part.Capsule, "animator")]
    [InlineData(Part.Body | Part.State, "rigid body")]
    [InlineData(Part.State | Part.Capsule, "UnitState")]
    [InlineData(Part.Capsule, "capsule collider")]
    public void At_start_the_first_missing_part_is_named_once_and_play_goes_on(Part missing, string named)
    {
        using var w = new TestWorld();
        ProcessWideState.Reset();
        var errors = new List<string>();
        w.Runtime.Log.Written += (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
        var unit = new GameObject("fighter") { Tag = "Player" };
        if (!missing.HasFlag(Part.Animator)) new GameObject("model", unit.Transform).AddComponent<UnitAnimator>();
        if (!missing.HasFlag(Part.Body)) unit.AddComponent<Rigidbody>();
        if (!missing.HasFlag(Part.State)) unit.AddComponent<FighterState>();
        if (!missing.HasFlag(Part.Capsule)) unit.AddComponent<CapsuleCollider>();
        unit.AddComponent<PlayerMovement>();
        var input = new GameObject("input").AddComponent<InputManager>();

        w.Step();
        input.OnTouchScreenJoystickEvent(new Vector2(1f, 0f));
        input.OnTouchScreenInputEvent("Jump", ButtonPhase.PRESS);
        w.Step(10);

        // The whole list is compared after stick, jump and ten more frames, so a repeated message
        // or another logged error would fail as well.
        Assert.Equal([$"{unit}: PlayerMovement: no {named} on the fighter"], errors);
        ProcessWideState.Reset();
    }
}
