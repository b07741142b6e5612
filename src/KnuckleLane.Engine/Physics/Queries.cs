using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggers { Include, Ignore }

// Queries see the colliders of active objects whose collider component is enabled, except those on a body
// with collisions off, filtered by layer mask and triggers (included unless asked otherwise). They read the
// transforms as they are at the call and list colliders in creation order; rays list hits nearest first. A
// rotation left at its default (all zero) means unrotated. The NonAlloc forms fill the caller's buffer and
// return how many they wrote, for use every frame.
public sealed partial class PhysicsWorld
{
    Collider[] _overlapScratch = new Collider[64];
    RaycastHit[] _rayScratch = new RaycastHit[64];
    readonly RaycastHit[] _nearest = new RaycastHit[1];

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation = default,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Copy(Overlap(BoxQuery(center, halfExtents, rotation), layerMask, triggers, Scratch()));

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Quaternion rotation, Collider[] results,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Overlap(BoxQuery(center, halfExtents, rotation), layerMask, triggers, results);

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation = default,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Overlap(BoxQuery(center, halfExtents, rotation), layerMask, triggers, null) > 0;

    public Collider[] OverlapSphere(Vector3 center, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Copy(Overlap(Shape.Round(center, center, radius), layerMask, triggers, Scratch()));

    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Overlap(Shape.Round(center, center, radius), layerMask, triggers, results);

    public bool CheckSphere(Vector3 center, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Overlap(Shape.Round(center, center, radius), layerMask, triggers, null) > 0;

    /// <summary>The capsule swept by a sphere of <paramref name="radius"/> from <paramref name="point0"/> to <paramref name="point1"/>.</summary>
    public Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Copy(Overlap(Shape.Round(point0, point1, radius), layerMask, triggers, Scratch()));

    public int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Overlap(Shape.Round(point0, point1, radius), layerMask, triggers, results);

    public bool CheckCapsule(Vector3 point0, Vector3 point1, float radius,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Overlap(Shape.Round(point0, point1, radius), layerMask, triggers, null) > 0;

    /// <summary>Whether a ray meets a collider within <paramref name="maxDistance"/>. A ray that starts inside a collider does not meet it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>; of equally near ones, the first created.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include)
    {
        var found = Hits(origin, direction, maxDistance, layerMask, triggers, _nearest) > 0;
        hit = found ? _nearest[0] : default;
        _nearest[0] = default;
        return found;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include)
    {
        if (_rayScratch.Length < _colliders.Count) _rayScratch = new RaycastHit[_colliders.Count * 2];
        var n = Hits(origin, direction, maxDistance, layerMask, triggers, _rayScratch);
        var all = _rayScratch.AsSpan(0, n).ToArray();
        Array.Clear(_rayScratch, 0, n);
        return all;
    }

    /// <summary>The nearest hits that fit in <paramref name="results"/>, nearest first.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Include) =>
        Hits(origin, direction, maxDistance, layerMask, triggers, results);

    bool Seen(Collider c, int layerMask, QueryTriggers triggers) =>
        (layerMask & (1 << c.GameObject.Layer)) != 0 &&
        (triggers == QueryTriggers.Include || !c.IsTrigger) &&
        c.Participates(out _);

    static Shape BoxQuery(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        Shape.Box(center, rotation == default ? Quaternion.Identity : Quaternion.Normalize(rotation), halfExtents);

    /// <summary>Colliders overlapping the shape into <paramref name="results"/> (as many as fit); without a buffer, stops at the first.</summary>
    int Overlap(in Shape query, int layerMask, QueryTriggers triggers, Collider[]? results)
    {
        var n = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Seen(c, layerMask, triggers) || !Geometry.Overlaps(query, c.WorldShape())) continue;
            if (results == null) return 1;
            if (n == results.Length) break;
            results[n++] = c;
        }
        return n;
    }

    Collider[] Scratch()
    {
        if (_overlapScratch.Length < _colliders.Count) _overlapScratch = new Collider[_colliders.Count * 2];
        return _overlapScratch;
    }

    Collider[] Copy(int count)
    {
        if (count == 0) return Array.Empty<Collider>();
        var found = _overlapScratch.AsSpan(0, count).ToArray();
        Array.Clear(_overlapScratch, 0, count);
        return found;
    }

    /// <summary>Hits kept nearest first, at most as many as <paramref name="results"/> holds.</summary>
    int Hits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, Span<RaycastHit> results)
    {
        var len = direction.Length();
        if (len < 1e-9f || results.Length == 0) return 0;
        var dir = direction / len;
        var n = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Seen(c, layerMask, triggers)) continue;
            // once the buffer is full, only hits nearer than its farthest count
            var reach = n == results.Length ? results[n - 1].Distance : maxDistance;
            if (!Geometry.Ray(c.WorldShape(), origin, dir, reach, out var d, out var normal)) continue;
            if (n == results.Length && d >= reach) continue;
            var at = n < results.Length ? n++ : n - 1;
            while (at > 0 && results[at - 1].Distance > d) { results[at] = results[at - 1]; at--; }
            results[at] = new RaycastHit(c, origin + dir * d, normal, d);
        }
        return n;
    }
}
