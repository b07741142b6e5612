using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Combat;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The fighter's body language on top of his clips, on the model: he leans into a run as it starts and back into a
/// skid as it stops, and squashes as a jump lands. A heavier fighter leans and squashes deeper and springs back
/// slower. Drawn after the animation update on the body pivot, which the clips pose afresh each frame; the unit, its
/// body and its timings are untouched.
/// </summary>
public sealed class MotionAccents : Component
{
    /// <summary>1 for an average build; a heavier fighter above it.</summary>
    public float Weight = 1f;
    /// <summary>Degrees of lean per unit of acceleration along the facing, and the most either way.</summary>
    public float LeanPerAcceleration = 0.55f;
    public float MostLean = 12f;
    /// <summary>How quickly the lean follows the acceleration, per second.</summary>
    public float LeanFollow = 10f;
    /// <summary>How much shorter the body gets at a landing, and the seconds it takes to stand tall again.</summary>
    public float Squash = 0.13f;
    public float SquashTime = 0.2f;

    PlayerMovement? _movement;
    Rigidbody? _body;
    Transform? _pivot;
    Quaternion _posed, _written;
    float _lastForwardSpeed, _lean, _squashLeft;
    bool _wasAirborne;

    protected override void Start()
    {
        _movement = GetComponentInParent<PlayerMovement>();
        _body = GetComponentInParent<Rigidbody>();
        _pivot = Transform.Children.Count > 0 ? Transform.Children[0] : null;
        _wasAirborne = _movement?.JumpInProgress ?? false;
    }

    protected override void LateUpdate()
    {
        if (_movement == null || _body == null || _pivot == null) return;
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;

        var forwardSpeed = Vector3.Dot(_body.Velocity, _movement.Transform.Forward);
        var airborne = _movement.JumpInProgress;
        var acceleration = airborne ? 0f : (forwardSpeed - _lastForwardSpeed) / dt;
        _lastForwardSpeed = forwardSpeed;
        var leanTarget = Math.Clamp(acceleration * LeanPerAcceleration * Weight, -MostLean, MostLean);
        _lean += (leanTarget - _lean) * MathEx.Clamp01(LeanFollow / Weight * dt);

        if (_wasAirborne && !airborne) _squashLeft = SquashTime * Weight;
        _wasAirborne = airborne;
        _squashLeft = MathF.Max(0f, _squashLeft - dt);
        var s = _squashLeft > 0f ? Squash * Weight * MathEx.Sinerp(_squashLeft / (SquashTime * Weight)) : 0f;

        // a frame the clips did not pose again must not lean twice
        if (_pivot.LocalRotation != _written) _posed = _pivot.LocalRotation;
        _written = _pivot.LocalRotation = _posed * MathEx.Euler(_lean, 0f, 0f);
        _pivot.LocalScale = new Vector3(1f + s * 0.6f, 1f - s, 1f + s * 0.6f);
    }
}
