using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A trailing camera: it leaves its parent when it starts and glides to a spot behind (or ahead of) its target and
/// above it, turning smoothly to look at it.
/// </summary>
public sealed class SmoothCameraWithBumper : Component
{
    public Transform? Target;
    public float Distance = 3f;
    public float Height = 3f;
    public float Damping = 2f;
    public bool SmoothRotation = true;
    public bool FollowBehind = true;
    public float RotationDamping = 3f;

    protected override void Start() => Transform.SetParent(null, keepWorld: true);

    protected override void Update()
    {
        if (!Target.Exists()) return;
        var dt = Time.DeltaTime;
        var wanted = Target!.TransformPoint(new Vector3(0f, Height, FollowBehind ? -Distance : Distance));
        Transform.Position = MathEx.Lerp(Transform.Position, wanted, dt * Damping);
        var look = Target.Position - Transform.Position;
        if (look.LengthSquared() < 1e-8f) return;
        var facing = MathEx.LookRotation(look, Target.Up);
        Transform.Rotation = SmoothRotation ? Quaternion.Slerp(Transform.Rotation, facing, MathEx.Clamp01(dt * RotationDamping)) : facing;
    }
}
