using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Makes a piece of scenery pure decoration: switches off the box colliders under its own object, so the fighters walk
/// through it. The rest of the scene keeps its floors, fences and pickups.
/// </summary>
public sealed class DecorationOnly : Component
{
    protected override void Awake()
    {
        foreach (var c in GetComponentsInChildren<BoxCollider>(includeInactive: true)) c.Enabled = false;
    }
}
