using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// On the main camera: scenery marked as an <see cref="Occluder"/> (the end walls, the crates and barrels) that comes
/// between the camera and any part of the fighter or an enemy, feet to head, thins out until the view is clear again,
/// so nothing hides the fight. It fades on real time, so it
/// keeps pace through slow motion and a pause.
/// </summary>
public sealed class OccluderFade : Component
{
    /// <summary>How much of a mesh's authored opacity shows while it is in the way.</summary>
    public float Thinned = 0.25f;
    /// <summary>Opacity per second, either way.</summary>
    public float Speed = 4f;
    /// <summary>The heights above a unit's feet that sight lines run to, feet to head: a prop in the way of any fades.</summary>
    public float[] Heights = [0.05f, 0.5f, 0.95f, 1.4f, 1.85f];

    readonly List<Occluder> _occluders = new();
    GameObject? _fighter;

    /// <summary>Scenery joins as it starts and leaves as it goes, so a frame does not search the scene for it.</summary>
    public void Add(Occluder o) => _occluders.Add(o);
    public void Remove(Occluder o) => _occluders.Remove(o);

    protected override void LateUpdate()
    {
        if (_occluders.Count == 0) return;
        var eye = Transform.Position;
        if (_fighter is not { IsDestroyed: false, ActiveInHierarchy: true }) _fighter = GameObject.FindWithTag("Player");
        var fighter = _fighter;
        var step = Speed * Time.UnscaledDeltaTime;
        foreach (var o in _occluders)
        {
            if (!o.IsActiveAndEnabled) continue;
            var (min, max) = o.Bounds();
            var inTheWay = Hides(eye, fighter, min, max);
            for (var i = 0; !inTheWay && i < EnemyManager.EnemyList.Count; i++) inTheWay = Hides(eye, EnemyManager.EnemyList[i], min, max);
            o.SetOpacity(MathEx.MoveTowards(o.Opacity, inTheWay ? Thinned : 1f, step));
        }
    }

    bool Hides(Vector3 eye, GameObject? unit, Vector3 min, Vector3 max)
    {
        if (unit is not { IsDestroyed: false, ActiveInHierarchy: true }) return false;
        var feet = unit.Transform.Position;
        // every sight line to the unit runs between the eye's and the feet's x and z: a box outside those meets none
        if (MathF.Max(eye.X, feet.X) < min.X || MathF.Min(eye.X, feet.X) > max.X) return false;
        if (MathF.Max(eye.Z, feet.Z) < min.Z || MathF.Min(eye.Z, feet.Z) > max.Z) return false;
        foreach (var h in Heights)
            if (SegmentMeetsBox(eye, feet + new Vector3(0f, h, 0f), min, max)) return true;
        return false;
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    public static bool SegmentMeetsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var d = b - a;
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var from = a[axis];
            var along = d[axis];
            if (MathF.Abs(along) < 1e-6f)
            {
                if (from < min[axis] || from > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - from) / along;
            var t2 = (max[axis] - from) / along;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave) return false;
        }
        return true;
    }
}
