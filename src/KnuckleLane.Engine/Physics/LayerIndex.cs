namespace KnuckleLane.Engine;

// The colliders of each layer, in creation order: a query for a few layers (the ground under a crowd, say) looks at
// those layers' colliders only, rather than at every collider of a street full of bodies.
public sealed partial class PhysicsWorld
{
    readonly List<Collider>[] _byLayer = NewLayerLists();

    static List<Collider>[] NewLayerLists()
    {
        var lists = new List<Collider>[32];
        for (var i = 0; i < lists.Length; i++) lists[i] = new List<Collider>();
        return lists;
    }

    void Index(Collider c)
    {
        c.IndexedLayer = c.GameObject.Layer & 31;
        Insert(_byLayer[c.IndexedLayer], c);
    }

    void Unindex(Collider c)
    {
        if (c.IndexedLayer < 0) return;
        _byLayer[c.IndexedLayer].Remove(c);
        c.IndexedLayer = -1;
    }

    /// <summary>An object changed layer: its colliders move to the new layer's list.</summary>
    internal void LayerChanged(GameObject o)
    {
        foreach (var component in o.Components)
            if (component is Collider { IndexedLayer: >= 0 } c && c.IndexedLayer != (o.Layer & 31))
            {
                Unindex(c);
                Index(c);
            }
    }

    /// <summary>How many colliders the layers of <paramref name="layerMask"/> hold, and how many of those layers hold any.</summary>
    (int Colliders, int Layers) Census(int layerMask)
    {
        int colliders = 0, layers = 0;
        for (var l = 0; l < 32; l++)
        {
            if ((layerMask & (1 << l)) == 0 || _byLayer[l].Count == 0) continue;
            colliders += _byLayer[l].Count;
            layers++;
        }
        return (colliders, layers);
    }
}
