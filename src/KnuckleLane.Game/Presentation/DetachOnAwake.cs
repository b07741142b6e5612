using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Leaves its parent when made, keeping its place in the world.</summary>
public sealed class DetachOnAwake : Component
{
    protected override void Awake() => Transform.SetParent(null, keepWorld: true);
}
