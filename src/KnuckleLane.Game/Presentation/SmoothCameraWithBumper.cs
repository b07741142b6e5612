using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A trailing camera: it leaves its parent when it starts and glides to a spot behind (or ahead of) its target and
/// above it, turning smoothly to look at it.
/// </summary>
public sealed class SmoothCameraWithBumper : Component
{
    public Transform? target;
    public float distance = 3f;
    public float height = 3f;
    public float damping = 2f;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 3f;

    protected override void Start() => Transform.SetParent(null, keepWorld: true);

    protected override void Update()
    {
        if (!target.Exists()) return;
        var dt = Time.DeltaTime;
        var wanted = target!.TransformPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        Transform.Position = MathEx.Lerp(Transform.Position, wanted, dt * damping);
        var look = target.Position - Transform.Position;
        if (look.LengthSquared() < 1e-8f) return;
        var facing = MathEx.LookRotation(look, target.Up);
        Transform.Rotation = smoothRotation ? Quaternion.Slerp(Transform.Rotation, facing, MathEx.Clamp01(dt * rotationDamping)) : facing;
    }
}
