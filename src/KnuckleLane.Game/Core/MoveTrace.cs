using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// Writes a "move" trace line when the unit's body starts or stops moving along the ground: walking shows in no
/// state (the fighter walks in IDLE), so a check that a unit walks reads these.
/// </summary>
public sealed class MoveTrace : Component
{
    /// <summary>Slower than this along the street and in depth counts as standing.</summary>
    const float Still = 0.1f;

    Rigidbody? _body;
    bool _moving;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body == null || !Runtime.Trace.Enabled) return;
        var v = _body.Velocity;
        var moving = v.X * v.X + v.Z * v.Z > Still * Still;
        if (moving == _moving) return;
        _moving = moving;
        UnitTrace.Move(GameObject, moving, Transform.Position);
    }
}
