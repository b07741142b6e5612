using System.Numerics;

namespace KnuckleLane.Engine;

public sealed partial class PhysicsWorld
{
    // named after the callbacks they call
    enum ContactEvent : byte { OnCollisionEnter, OnCollisionExit, OnTriggerEnter, OnTriggerExit }

    /// <summary>Two colliders in touch, the first created first; the normal points from B toward A.</summary>
    readonly record struct Pair(Collider A, Collider B, bool Trigger, Vector3 Point, Vector3 Normal);

    readonly record struct PendingEvent(Pair Pair, ContactEvent Kind);

    // pairs in touch after the last step and after this one, both ordered by (A, B) creation order
    List<Pair> _touching = new();
    List<Pair> _found = new();
    readonly List<PendingEvent> _events = new();

    /// <summary>Pairs with at least one body: solid ones within the contact offset, trigger ones overlapping.</summary>
    void FindContacts()
    {
        _found.Clear();
        for (var k = 0; k < _pairCount; k++)
        {
            ref var a = ref _entries[First(_pairs[k])];
            ref var b = ref _entries[Second(_pairs[k])];
            if ((a.Body >= 0 && a.Body == b.Body) || !Collide(a, b)) continue;
            var trigger = a.Trigger || b.Trigger;
            var margin = trigger ? 0f : ContactOffset;
            if (!a.Shape.BoundsOverlap(b.Shape, margin)) continue;
            var sep = Geometry.Separation(a.Shape, b.Shape, out var n, out var p);
            if (sep > margin) continue;
            _found.Add(new Pair(a.Collider, b.Collider, trigger, p, n));
        }
        CompareWithTouching();
    }

    /// <summary>Enter for each new pair, exit for each pair that is gone (or changed between solid and trigger).</summary>
    void CompareWithTouching()
    {
        int i = 0, j = 0;
        while (i < _touching.Count || j < _found.Count)
        {
            var order = i == _touching.Count ? 1 : j == _found.Count ? -1 : Compare(_touching[i], _found[j]);
            if (order < 0) Queue(_touching[i++], exit: true);
            else if (order > 0) Queue(_found[j++], exit: false);
            else
            {
                if (_touching[i].Trigger != _found[j].Trigger) { Queue(_touching[i], exit: true); Queue(_found[j], exit: false); }
                i++; j++;
            }
        }
        (_touching, _found) = (_found, _touching);
        _found.Clear();
    }

    static int Compare(in Pair x, in Pair y)
    {
        var c = x.A.Order.CompareTo(y.A.Order);
        return c != 0 ? c : x.B.Order.CompareTo(y.B.Order);
    }

    void Queue(in Pair p, bool exit) =>
        _events.Add(new PendingEvent(p, p.Trigger
            ? exit ? ContactEvent.OnTriggerExit : ContactEvent.OnTriggerEnter
            : exit ? ContactEvent.OnCollisionExit : ContactEvent.OnCollisionEnter));

    /// <summary>Trigger and contact enter/exit callbacks found by the last step, to both sides of each pair.</summary>
    internal void DispatchCallbacks()
    {
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                DeliverToSide(e.Pair.A, e.Pair.B, e.Kind, e.Pair.Point, e.Pair.Normal);
                DeliverToSide(e.Pair.B, e.Pair.A, e.Kind, e.Pair.Point, -e.Pair.Normal);
            }
        }
        finally { _events.Clear(); }
    }

    /// <summary>To the collider's object and, when it is another one, to its body's object.</summary>
    void DeliverToSide(Collider self, Collider other, ContactEvent kind, Vector3 point, Vector3 normal)
    {
        if (self.IsDestroyed) return;
        var own = self.GameObject;
        DeliverToObject(own, other, kind, point, normal);
        var body = self.AttachedRigidbody;
        if (body != null && body.GameObject != own) DeliverToObject(body.GameObject, other, kind, point, normal);
    }

    void DeliverToObject(GameObject obj, Collider other, ContactEvent kind, Vector3 point, Vector3 normal)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.OnCollisionEnter: c.OnCollisionEnter(new Collision(other, point, normal)); break;
                    case ContactEvent.OnCollisionExit: c.OnCollisionExit(new Collision(other, point, normal)); break;
                    case ContactEvent.OnTriggerEnter: c.OnTriggerEnter(other); break;
                    case ContactEvent.OnTriggerExit: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) { _rt.Fault(c, kind.ToString(), ex); }
        }
    }
}
