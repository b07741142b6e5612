using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// A spawn point that travels with the camera rig at a fixed offset from the followed spot. Near an end of the
/// street the offset would put it behind the end wall, where a spawned enemy could never reach the fighter, so it
/// stands the same distance on the fighter's other side instead.
/// </summary>
public sealed class EnemyEntryPoint : Component
{
    /// <summary>From the spot the rig follows, in world units.</summary>
    public Vector3 Offset;
    /// <summary>The street's walkable span along x; a point outside it is mirrored.</summary>
    public float MinX = float.NegativeInfinity;
    public float MaxX = float.PositiveInfinity;
    /// <summary>The rig's position minus the spot it follows.</summary>
    public Vector3 RigOffset;

    protected override void LateUpdate() => Place();

    public void Place()
    {
        if (Transform.Parent is not { } rig) return;
        var spot = rig.Position - RigOffset;
        var p = spot + Offset;
        if (p.X < MinX || p.X > MaxX) p.X = spot.X - Offset.X;
        Transform.Position = p;
    }
}
