using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Keeps its object upright in the world whatever its parent does (a label over a tumbling body).</summary>
public sealed class KeepUpright : Component
{
    protected override void LateUpdate() => Transform.Rotation = Quaternion.Identity;
}
