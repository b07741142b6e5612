using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Walks its object through a list of points, facing where it goes: on reaching a point it stops and waits for
/// <see cref="make_true"/> to go on to the next; after the last it goes back to the first.
/// </summary>
public sealed class PatrolPoints : Component
{
    public bool is_normal_moving;
    public float speed = 1f;
    public Transform[] position_array = Array.Empty<Transform>();
    public int position_counter = 1;
    public Transform? pos_1;

    protected override void Start() => make_true();

    /// <summary>Picks the next point and sets off towards it.</summary>
    public void make_true()
    {
        if (position_array.Length == 0) return;
        if (position_counter >= position_array.Length || position_counter < 0) position_counter = 0;
        pos_1 = position_array[position_counter];
        position_counter++;
        is_normal_moving = true;
    }

    protected override void Update()
    {
        if (!is_normal_moving || !pos_1.Exists()) return;
        var goal = pos_1!.Position;
        var gap = goal - Transform.Position;
        var step = speed * Time.DeltaTime;
        Transform.Position = gap.Length() <= step ? goal : Transform.Position + System.Numerics.Vector3.Normalize(gap) * step;
        if (gap.LengthSquared() > 1e-8f) Transform.LookAt(goal);
        // arrived: wait here until told to go on to the next point
        if ((goal - Transform.Position).Length() < 0.1f) is_normal_moving = false;
    }
}
