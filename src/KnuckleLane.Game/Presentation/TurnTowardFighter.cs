/*
 * Looks the fighter up once, in Start, and turns nothing while there is none.
 */
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Turns a tenth of the way towards the fighter every frame.</summary>
public sealed class TurnTowardFighter : Component
{
    Transform? _player;

    protected override void Start() => _player = GameObject.FindWithTag("Player")?.Transform;

    protected override void Update()
    {
        if (!_player.Exists()) return;
        var look = _player!.Position - Transform.Position;
        if (look.LengthSquared() < 1e-8f) return;
        // A share of what remains, per frame and not per second: 90 degrees off becomes 81, then
        // 72.9.
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, MathEx.LookRotation(look), 0.1f);
    }
}
