using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Walks its object through a list of points, facing where it goes: on reaching a point it stops and waits for
/// <see cref="make_true"/> to go on to the next; after the last it goes back to the first.
/// </summary>
public sealed class PatrolPoints : Component
{
    public bool IsNormalMoving;
    public float speed = 1f;
    public Transform[] PositionArray = Array.Empty<Transform>();
    public int PositionCounter = 1;
    public Transform? Pos1;

    protected override void Start() => make_true();

    /// <summary>Picks the next point and sets off towards it.</summary>
    public void make_true()
    {
        if (PositionArray.Length == 0) return;
        if (PositionCounter >= PositionArray.Length || PositionCounter < 0) PositionCounter = 0;
        Pos1 = PositionArray[PositionCounter];
        PositionCounter++;
        IsNormalMoving = true;
    }

    protected override void Update()
    {
        if (!IsNormalMoving || !Pos1.Exists()) return;
        var goal = Pos1!.Position;
        var gap = goal - Transform.Position;
        var step = speed * Time.DeltaTime;
        Transform.Position = gap.Length() <= step ? goal : Transform.Position + System.Numerics.Vector3.Normalize(gap) * step;
        if (gap.LengthSquared() > 1e-8f) Transform.LookAt(goal);
        // arrived: wait here until told to go on to the next point
        if ((goal - Transform.Position).Length() < 0.1f) IsNormalMoving = false;
    }
}
