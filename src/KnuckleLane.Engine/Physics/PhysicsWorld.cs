using System.Numerics;

namespace KnuckleLane.Engine;

/// <summary>
/// The physics of flat stages: bodies, colliders, queries and contact callbacks. Bodies and colliders are
/// taken in the order their objects were created, so every step runs the same way for the same scene.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Solid shapes this close count as touching, so a body resting on a floor keeps its contact.</summary>
    public const float ContactOffset = 0.01f;

    readonly Runtime _rt;
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _colliders = new();
    /// <summary>Bit b of row a: layers a and b do not collide.</summary>
    readonly uint[] _ignored = new uint[32];

    // world shapes of the colliders taking part in the current step
    Entry[] _entries = new Entry[64];
    int _entryCount;
    int[] _bodyFirstEntry = new int[16];

    struct Entry
    {
        public Collider Collider;
        public Shape Shape;
        public int Body;        // index into _bodies, or -1 for a static collider
        public int NextOfBody;  // next entry of the same body, or -1
        public bool Trigger;
        public int Layer;
    }

    internal PhysicsWorld(Runtime rt) => _rt = rt;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (ignore) { _ignored[a] |= 1u << b; _ignored[b] |= 1u << a; }
        else { _ignored[a] &= ~(1u << b); _ignored[b] &= ~(1u << a); }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (_ignored[a] & (1u << b)) != 0;

    // ---- registration (colliders and bodies join when they wake and leave when destroyed) ----

    internal void Add(Collider c)
    {
        c.Order = OrderOf(c);
        Insert(_colliders, c);
        Index(c);
    }

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        Unindex(c);
    }
    internal void Add(Rigidbody b) => Insert(_bodies, b);
    internal void Remove(Rigidbody b) => _bodies.Remove(b);

    static long OrderOf(Component c)
    {
        var comps = c.GameObject.Components;
        var i = 0;
        while (i < comps.Count && comps[i] != c) i++;
        return ((long)c.GameObject.Id << 20) | (uint)i;
    }

    static void Insert<T>(List<T> list, T item) where T : Component
    {
        var key = OrderOf(item);
        var at = list.Count;
        while (at > 0 && OrderOf(list[at - 1]) > key) at--;
        list.Insert(at, item);
    }

    // ---- the step ----

    /// <summary>Gravity and integration of every body, then collision resolution, then the contacts it leaves.</summary>
    internal void Step(float dt)
    {
        Integrate(dt);
        GatherShapes();
        SweepPairs(PushSlack, staticsApart: true);
        ResolveBodyPairs();
        ResolveAgainstStatics();
        SweepPairs(ContactOffset, staticsApart: false);
        FindContacts();
    }

    void Integrate(float dt)
    {
        var g = Gravity * dt;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            b.StepIndex = i;
            if (b.IsKinematic || !b.GameObject.ActiveInHierarchy || _rt.Holds.IsHeld(b.GameObject)) continue;
            var v = b.Velocity;
            if (b.UseGravity) v += g;
            if (b.Drag > 0f) v /= 1f + b.Drag * dt;
            b.Velocity = v;
            if (v != Vector3.Zero) b.Transform.Position += v * dt;
        }
    }

    void GatherShapes()
    {
        if (_bodyFirstEntry.Length < _bodies.Count) _bodyFirstEntry = new int[_bodies.Count * 2];
        Array.Fill(_bodyFirstEntry, -1, 0, _bodies.Count);
        if (_entries.Length < _colliders.Count) Array.Resize(ref _entries, _colliders.Count * 2);
        var n = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Participates(out var body)) continue;
            var bi = -1;
            if (body != null)
            {
                bi = body.StepIndex;
                if ((uint)bi >= (uint)_bodies.Count || _bodies[bi] != body) continue;
            }
            ref var e = ref _entries[n];
            e.Collider = c;
            e.Shape = c.WorldShape();
            e.Body = bi;
            e.Trigger = c.IsTrigger;
            e.Layer = c.GameObject.Layer;
            e.NextOfBody = -1;
            if (bi >= 0) { e.NextOfBody = _bodyFirstEntry[bi]; _bodyFirstEntry[bi] = n; }
            n++;
        }
        // drop references left from a larger step so destroyed objects can go
        Array.Clear(_entries, n, _entryCount > n ? _entryCount - n : 0);
        _entryCount = n;
    }

    bool Collide(in Entry a, in Entry b) => (_ignored[a.Layer & 31] & (1u << b.Layer)) == 0;

    /// <summary>
    /// Overlapping bodies part sideways, in the ground plane: only floors and walls hold a body up, so none stands on
    /// another. They part half each; a body that <see cref="Rigidbody.GivesWay"/> takes all of it from one not moving
    /// toward it, and a kinematic body never moves.
    /// </summary>
    void ResolveBodyPairs()
    {
        for (var p = 0; p < _pairCount; p++)
        {
            ref var a = ref _entries[First(_pairs[p])];
            ref var b = ref _entries[Second(_pairs[p])];
            if (a.Trigger || b.Trigger || b.Body == a.Body || !Collide(a, b)) continue;
            var ba = _bodies[a.Body]; var bb = _bodies[b.Body];
            if (ba.IsKinematic && bb.IsKinematic) continue;
            if (!a.Shape.BoundsOverlap(b.Shape, 0f)) continue;
            var sep = Geometry.Separation(a.Shape, b.Shape, out var n, out _);
            if (sep >= 0f) continue;
            n = Sideways(n, a.Shape.Center - b.Shape.Center);
            var shareA = bb.IsKinematic ? 1f : ba.IsKinematic ? 0f : ShareOfFirst(ba, bb, n);
            MoveBody(a.Body, n * (-sep * shareA));
            MoveBody(b.Body, n * (sep * (1f - shareA)));
            StopInto(ba, -n);
            StopInto(bb, n);
        }
    }

    /// <summary>The parting direction <paramref name="n"/> (toward the first body) laid into the ground plane.</summary>
    static Vector3 Sideways(Vector3 n, Vector3 apart)
    {
        var flat = new Vector3(n.X, 0f, n.Z);
        if (flat.LengthSquared() < 1e-6f) flat = new Vector3(apart.X, 0f, apart.Z);
        // one exactly over the other: part along x, the fighting axis
        return flat.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(flat);
    }

    /// <summary>The first body's share of the parting along <paramref name="n"/> (which points from the second to the first).</summary>
    static float ShareOfFirst(Rigidbody first, Rigidbody second, Vector3 n)
    {
        const float still = 1e-3f;
        if (first.GivesWay && Vector3.Dot(second.Velocity, n) <= still) return 1f;
        if (second.GivesWay && -Vector3.Dot(first.Velocity, n) <= still) return 0f;
        return 0.5f;
    }

    /// <summary>Floors and walls hold: a body is put back out of them and stops moving into them.</summary>
    void ResolveAgainstStatics()
    {
        for (var p = 0; p < _staticPairCount; p++)
        {
            ref var a = ref _entries[First(_staticPairs[p])];
            ref var s = ref _entries[Second(_staticPairs[p])];
            if (a.Trigger || _bodies[a.Body].IsKinematic || s.Trigger || !Collide(a, s) || !a.Shape.BoundsOverlap(s.Shape, 0f)) continue;
            var sep = Geometry.Separation(a.Shape, s.Shape, out var n, out _);
            if (sep >= 0f) continue;
            MoveBody(a.Body, n * -sep);
            StopInto(_bodies[a.Body], -n);
        }
    }

    void MoveBody(int body, Vector3 delta)
    {
        if (delta == Vector3.Zero) return;
        var b = _bodies[body];
        if (b.IsKinematic) return;
        b.Transform.Position += delta;
        for (var k = _bodyFirstEntry[body]; k >= 0; k = _entries[k].NextOfBody) _entries[k].Shape.Translate(delta);
    }

    /// <summary>Removes the part of the body's velocity that goes along <paramref name="toward"/>.</summary>
    static void StopInto(Rigidbody b, Vector3 toward)
    {
        if (b.IsKinematic) return;
        var v = b.Velocity;
        var into = Vector3.Dot(v, toward);
        if (into > 0f) b.Velocity = v - toward * into;
    }
}
