using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>
/// Gathers a frame's draws from the scene graph: every active, visible mesh renderer whose world box the camera
/// sees goes to the opaque or the blended list, and every shadow caster whose shadow may fall in view to the
/// casters, so neither pass spends time on what cannot reach the picture.
/// </summary>
sealed class DrawCollector
{
    /// <summary>A key light lower than this is taken at this height when sweeping shadows, so they still end.</summary>
    const float LowestLight = 0.2f;
    /// <summary>
    /// A part that casts no shadow and is smaller than this across (a limb, a face, a spark) is lit without the
    /// shadow lookup: a shadow's edge over it would be a few texels, and figures stand on blob shadows of their own.
    /// </summary>
    const float SmallestShadowed = 0.75f;

    readonly List<MeshRenderer> _renderers = new(256);

    public DrawList Opaque { get; } = new();
    public DrawList Blended { get; } = new();
    public DrawList Casters { get; } = new();

    /// <summary>
    /// Collects what <paramref name="camera"/> sees in a view <paramref name="viewHeight"/> pixels high, with the key
    /// light toward <paramref name="towardLight"/> (world frame); round meshes get the detail their round cross-section
    /// on screen needs. Each part is drawn where <paramref name="motion"/> puts it between logic frames, when given.
    /// </summary>
    public void Collect(Runtime runtime, Camera camera, Vector3 towardLight, float viewHeight, MotionSmoother? motion = null)
    {
        Opaque.Clear();
        Blended.Clear();
        Casters.Clear();
        _renderers.Clear();
        runtime.CollectAll(_renderers);
        var eye = camera.Transform.Position;
        // pixels across, per unit of size per unit of distance
        var focal = viewHeight / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
        foreach (var r in _renderers)
        {
            if (!r.Visible || !r.IsActiveAndEnabled || r.Color.A <= 0f) continue;
            var world = motion?.WorldOf(r.Transform) ?? r.Transform.LocalToWorld;
            var centre = world.Translation;
            var extents = MathEx.BoxExtents(world, r.Size);
            var blended = r.Color.A < 1f;
            var seen = camera.IsVisible(centre, extents);
            var casts = r.CastShadow && !blended && ShadowMayShow(camera, centre, extents, towardLight);
            if (!seen && !casts) continue;
            var distance = Vector3.Distance(eye, centre);
            var part = PrimitiveParts.Of(r.Shape, r.Size);
            var model = Mirror.Model(part.Local, world);
            var longest = 2f * MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z));
            var pixelsAUnit = focal / MathF.Max(distance, camera.Near);
            var item = new DrawItem
            {
                Model = model,
                Mesh = PrimitiveParts.AtSize(part.Mesh, PrimitiveParts.RoundAcross(r.Shape, world, r.Size) * pixelsAUnit),
                InsideOut = Mirror.TurnsInsideOut(model),
                Color = r.Color,
                Emission = r.Emission,
                Distance = distance,
                Across = longest * pixelsAUnit,
                TakesShadow = r.CastShadow || longest >= SmallestShadowed,
            };
            if (seen) (blended ? Blended : Opaque).Add(item);
            if (casts) Casters.Add(item);
        }
    }

    /// <summary>Whether the box, or the shadow its top throws down the key light onto the ground, reaches into view.</summary>
    static bool ShadowMayShow(Camera camera, Vector3 centre, Vector3 extents, Vector3 towardLight)
    {
        var min = centre - extents;
        var max = centre + extents;
        if (max.Y > 0f)
        {
            var drop = new Vector3(towardLight.X, 0f, towardLight.Z) * (max.Y / MathF.Max(towardLight.Y, LowestLight));
            var footMin = new Vector3(min.X, 0f, min.Z) - drop;
            var footMax = new Vector3(max.X, 0f, max.Z) - drop;
            min = Vector3.Min(min, footMin);
            max = Vector3.Max(max, footMax);
        }
        return camera.IsVisible((min + max) / 2f, (max - min) / 2f);
    }
}
