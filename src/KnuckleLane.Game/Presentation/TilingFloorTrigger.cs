using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>A trigger that slides a stretch of floor along the street when anything enters it, so the floor never ends.</summary>
public sealed class TilingFloorTrigger : Component
{
    public float MoveOffset;
    public Direction MoveDirection = Direction.Right;
    public GameObject? ObjectToMove;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ObjectToMove == null) return;
        ObjectToMove.Transform.Position += new System.Numerics.Vector3(MoveOffset * (int)MoveDirection, 0f, 0f);
    }
}
