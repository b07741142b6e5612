using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

public enum Space { Self, World }

/// <summary>
/// Keeps its object at an offset from a target, looking at it, and can step a camera object towards a left or a
/// right mark: a viewer that swings round a figure on a stage.
/// </summary>
public sealed class CameraFollowRotate : Component
{
    public float Speed = 0.1f;
    public GameObject? RightObject;
    public GameObject? LeftObject;
    public GameObject? CamObject;
    public Transform? Target;
    public Vector3 OffsetPosition;
    public Space OffsetPositionSpace = Space.Self;
    public bool LookAt = true;

    protected override void Start()
    {
        if (GameObject.FindWithTag("Player") is { } player) Target = player.Transform;
        ChangeDirection(-1);
    }

    /// <summary>1 steps the camera object towards the left mark, -1 towards the right; other values do nothing.</summary>
    public void ChangeDirection(int i)
    {
        var goal = i == 1 ? LeftObject : i == -1 ? RightObject : null;
        if (goal == null || CamObject == null) return;
        CamObject.Transform.Position = MathEx.Lerp(CamObject.Transform.Position, goal.Transform.Position, Speed * Time.DeltaTime);
    }

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (!Target.Exists()) return;
        Transform.Position = OffsetPositionSpace == Space.Self ? Target!.TransformPoint(OffsetPosition) : Target!.Position + OffsetPosition;
        if (LookAt) Transform.LookAt(Target.Position);
    }
}
