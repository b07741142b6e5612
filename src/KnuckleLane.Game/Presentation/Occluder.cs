using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Scenery that can stand between the camera and the fight (an end wall, a pillar): the camera's
/// <see cref="OccluderFade"/> thins its meshes while a fighter is behind it. <see cref="Opacity"/> scales the
/// authored alpha of every mesh under it.
/// </summary>
public sealed class Occluder : Component
{
    readonly List<MeshRenderer> _meshes = new();
    float[] _alpha = Array.Empty<float>();

    public float Opacity { get; private set; } = 1f;

    protected override void Start()
    {
        _meshes.AddRange(GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        _alpha = new float[_meshes.Count];
        for (var i = 0; i < _meshes.Count; i++) _alpha[i] = _meshes[i].Color.A;
        _fade = Camera.Main?.GetComponent<OccluderFade>();
        _fade?.Add(this);
    }

    OccluderFade? _fade;

    protected override void OnDestroy() => _fade?.Remove(this);

    /// <summary>The box in world space that holds all its meshes.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var m in _meshes)
        {
            var world = m.Transform.LocalToWorld;
            var extents = MathEx.BoxExtents(world, m.Size);
            min = Vector3.Min(min, world.Translation - extents);
            max = Vector3.Max(max, world.Translation + extents);
        }
        return (min, max);
    }

    public void SetOpacity(float opacity)
    {
        if (opacity == Opacity) return;
        Opacity = opacity;
        for (var i = 0; i < _meshes.Count; i++) _meshes[i].Color = _meshes[i].Color.WithAlpha(_alpha[i] * opacity);
    }
}
