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
        // a list in creation order across layers needs the whole list; a yes or no, or one layer, only its own
        var (indexed, layers) = Census(layerMask);
        if (indexed < _colliders.Count && (results == null || layers <= 1))
        {
            var n = 0;
            for (var l = 0; l < 32; l++)
                if ((layerMask & (1 << l)) != 0 && Overlap(query, _byLayer[l], layerMask, triggers, results, ref n)) break;
            return n;
        }
        var all = 0;
        Overlap(query, _colliders, layerMask, triggers, results, ref all);
        return all;
    }

    /// <summary>Adds the overlapping colliders of <paramref name="colliders"/> at <paramref name="n"/>; true when there is no more to look for.</summary>
    bool Overlap(in Shape query, List<Collider> colliders, int layerMask, QueryTriggers triggers, Collider[]? results, ref int n)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Seen(c, layerMask, triggers) || !Geometry.Overlaps(query, c.WorldShape())) continue;
            if (results == null) { n = 1; return true; }
            if (n == results.Length) return true;
            results[n++] = c;
        }
        return false;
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
        if (Census(layerMask).Colliders < _colliders.Count)
        {
            for (var l = 0; l < 32; l++)
                if ((layerMask & (1 << l)) != 0) Hits(_byLayer[l], origin, dir, maxDistance, layerMask, triggers, results, ref n);
        }
        else Hits(_colliders, origin, dir, maxDistance, layerMask, triggers, results, ref n);
        return n;
    }

    /// <summary>Adds the hits of <paramref name="colliders"/> to the first <paramref name="n"/>, nearest first; of equally near ones, the first created.</summary>
    void Hits(List<Collider> colliders, Vector3 origin, Vector3 dir, float maxDistance, int layerMask, QueryTriggers triggers,
        Span<RaycastHit> results, ref int n)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Seen(c, layerMask, triggers)) continue;
            // once the buffer is full, only hits nearer than its farthest count
            var reach = n == results.Length ? results[n - 1].Distance : maxDistance;
            if (!Geometry.Ray(c.WorldShape(), origin, dir, reach, out var d, out var normal)) continue;
            if (n == results.Length && (d > reach || d == reach && c.Order > results[n - 1].Collider.Order)) continue;
            var at = n < results.Length ? n++ : n - 1;
            while (at > 0 && Before(c, d, results[at - 1])) { results[at] = results[at - 1]; at--; }
            results[at] = new RaycastHit(c, origin + dir * d, normal, d);
        }
    }

    static bool Before(Collider c, float d, in RaycastHit other) => d < other.Distance || d == other.Distance && c.Order < other.Collider.Order;
}
