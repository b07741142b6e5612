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
    public float speed = 0.1f;
    public GameObject? right_obj;
    public GameObject? left_obj;
    public GameObject? cam_obj;
    public Transform? target;
    public Vector3 offsetPosition;
    public Space offsetPositionSpace = Space.Self;
    public bool lookAt = true;

    protected override void Start()
    {
        if (GameObject.FindWithTag("Player") is { } player) target = player.Transform;
        change_direction(-1);
    }

    /// <summary>1 steps the camera object towards the left mark, -1 towards the right; other values do nothing.</summary>
    public void change_direction(int i)
    {
        var goal = i == 1 ? left_obj : i == -1 ? right_obj : null;
        if (goal == null || cam_obj == null) return;
        cam_obj.Transform.Position = MathEx.Lerp(cam_obj.Transform.Position, goal.Transform.Position, speed * Time.DeltaTime);
    }

    protected override void LateUpdate() => Refresh();

    public void Refresh()
    {
        if (!target.Exists()) return;
        Transform.Position = offsetPositionSpace == Space.Self ? target!.TransformPoint(offsetPosition) : target!.Position + offsetPosition;
        if (lookAt) Transform.LookAt(target.Position);
    }
}
