using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A soft shadow on the ground under a unit: placed where a ray straight down from the followed bone meets the
/// ground, larger the higher the bone is, and hidden when there is no ground below.
/// </summary>
public sealed class SimpleBlobShadow : Component
{
    public Transform? FollowBone;
    public float BlobShadowSize = 1f;
    public float DistanceScale = 2f;
    public float Yoffset;
    public int GroundLayerMask;
    public bool FollowTerrainRotation = true;
    public float RayDist = 10f;

    MeshRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (FollowBone == null) return;
        var bone = FollowBone.Position;
        var grounded = Physics.Raycast(bone, -Vector3.UnitY, out var hit, RayDist, GroundLayerMask);
        if (_renderer != null) _renderer.Visible = grounded;
        if (!grounded) return;
        Transform.Position = hit.Point + Vector3.UnitY * Yoffset;
        Transform.LocalScale = Vector3.One * (BlobShadowSize + (bone.Y - hit.Point.Y) / DistanceScale);
        if (FollowTerrainRotation) Transform.Rotation = UpTo(hit.Normal);
    }

    /// <summary>The shortest turn that takes world up onto <paramref name="normal"/>.</summary>
    static Quaternion UpTo(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var sin = axis.Length();
        if (sin < 1e-6f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, normal)));
    }
}
