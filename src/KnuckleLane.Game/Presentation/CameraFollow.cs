using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// The level camera rig: trails the fighter side-on with per-axis smoothing, snaps on the first frame and keeps
/// a fixed view rotation. It also carries the anchors that travel with the view.
/// </summary>
public sealed class CameraFollow : Component
{
    public Vector3 MiddlePosition;
    public GameObject? PlayerPosForMagicKick;
    public GameObject[] Targets = Array.Empty<GameObject>();
    public float DistanceToTarget = 10f;
    public float HeightOffset = -2f;
    public float ViewAngle = -6f;
    public Vector3 AdditionalOffset;
    public bool FollowZAxis;
    public float DampX = 3f;
    public float DampY = 2f;
    public float DampZ = 3f;
    public bool UseWaveAreaCollider;
    public BoxCollider? CurrentAreaCollider;
    public bool FirstFrameActive;
    public GameObject[] PositionForEnemy = Array.Empty<GameObject>();

    protected override void Start() => UpdatePlayerTargets();

    public void UpdatePlayerTargets()
    {
        Targets = GameObject.FindGameObjectsWithTag("Player").ToArray();
        FirstFrameActive = true;
    }

    protected override void Update()
    {
        if (Targets.Length == 0) return;
        MiddlePosition = Middle();

        var p = Transform.Position;
        var dt = Time.DeltaTime;
        // the first frame lands on the spot at once: each smoothing factor is then 1
        var snap = FirstFrameActive;
        FirstFrameActive = false;
        var x = MathEx.Lerp(p.X, MiddlePosition.X, snap ? 1f : DampX * dt);
        var y = MathEx.Lerp(p.Y, MiddlePosition.Y - HeightOffset, snap ? 1f : DampY * dt);
        var z = FollowZAxis ? MathEx.Lerp(p.Z, MiddlePosition.Z + DistanceToTarget, snap ? 1f : DampZ * dt) : DistanceToTarget;

        if (CurrentAreaCollider == null) UseWaveAreaCollider = false;
        if (!(CurrentAreaCollider != null && UseWaveAreaCollider))
            Transform.Position = new Vector3(x, y, z) + AdditionalOffset;

        Transform.Rotation = ViewRotation(ViewAngle);
    }

    /// <summary>A half turn about (0, 180, viewAngle): looks along -z, pitched slightly down, whatever the fighter does.</summary>
    public static Quaternion ViewRotation(float viewAngle) => Quaternion.Normalize(new Quaternion(0f, 180f, viewAngle, 0f));

    Vector3 Middle()
    {
        if (Targets.Length == 1) return Targets[0].Exists() ? Targets[0].Transform.Position : MiddlePosition;
        var sum = Vector3.Zero;
        var n = 0;
        foreach (var t in Targets)
        {
            if (!t.Exists()) continue;
            sum += t.Transform.Position;
            n++;
        }
        return n > 0 ? sum / n : MiddlePosition;
    }
}
