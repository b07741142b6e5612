using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>One mesh to draw: its model matrix in drawing space (row vectors), look, and distance from the eye.</summary>
struct DrawItem
{
    public Matrix4x4 Model;
    public MeshKey Mesh;
    /// <summary>The model mirrors the mesh, so its outward faces wind the other way on screen.</summary>
    public bool InsideOut;
    public Color Color;
    public float Emission;
    public float Distance;
    /// <summary>How many pixels its widest extent spans on screen.</summary>
    public float Across;
    /// <summary>Worth the shadow map's lookup: it casts a shadow itself or is large enough for one to show across it.</summary>
    public bool TakesShadow;

    /// <summary>Whether both are drawn from the same mesh with the same faces culled, so one call can draw them.</summary>
    public readonly bool SharesMesh(in DrawItem other) => Mesh == other.Mesh && InsideOut == other.InsideOut;
}

/// <summary>A reusable list of draws; it grows to the busiest frame seen and then stays.</summary>
sealed class DrawList
{
    // delegates made once: sorting through a comparer object would wrap its method in a new one every call
    static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    static readonly Comparison<DrawItem> ByMesh = static (a, b) =>
        a.Mesh != b.Mesh ? a.Mesh.CompareTo(b.Mesh) : a.InsideOut.CompareTo(b.InsideOut);
    static readonly Comparison<DrawItem> ByMeshNearFirst = static (a, b) =>
        ByMesh(a, b) is var byMesh and not 0 ? byMesh : a.Distance.CompareTo(b.Distance);
    static readonly Comparison<DrawItem> BigNearFirst = static (a, b) =>
        IsBig(a) != IsBig(b) ? (IsBig(a) ? -1 : 1) : IsBig(a) ? a.Distance.CompareTo(b.Distance) : ByMeshNearFirst(a, b);

    /// <summary>Wider than this on screen, a part is one of the big surfaces drawn before the rest.</summary>
    public const float BigAcross = 320f;

    static bool IsBig(in DrawItem item) => item.Across >= BigAcross;

    DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }
    public ref DrawItem this[int i] => ref _items[i];

    public void Clear() => Count = 0;

    public void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    /// <summary>Becomes a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(DrawList other)
    {
        Clear();
        for (var i = 0; i < other.Count; i++) Add(other[i]);
    }

    /// <summary>Whether both hold the same meshes in the same order, each placed the same.</summary>
    public bool SameAs(DrawList other)
    {
        if (Count != other.Count) return false;
        for (var i = 0; i < Count; i++)
        {
            ref var a = ref _items[i];
            ref var b = ref other._items[i];
            if (a.Mesh != b.Mesh || a.InsideOut != b.InsideOut || a.Model != b.Model) return false;
        }
        return true;
    }

    /// <summary>Back to front, so blended draws cover what lies behind them.</summary>
    public void SortFarToNear() => _items.AsSpan(0, Count).Sort(FarFirst);

    /// <summary>Draws of the same mesh side by side, so each run of them goes out in one call.</summary>
    public void SortByMesh() => _items.AsSpan(0, Count).Sort(ByMesh);

    /// <summary>
    /// The big surfaces first, nearest first, so what they hide is never shaded; then the rest as <see cref="SortByMesh"/>,
    /// each run nearest first.
    /// </summary>
    public void SortBigNearFirstThenByMesh() => _items.AsSpan(0, Count).Sort(BigNearFirst);

    /// <summary>How many draws from <paramref name="first"/> on share its mesh.</summary>
    public int RunFrom(int first)
    {
        var end = first + 1;
        while (end < Count && _items[end].SharesMesh(_items[first])) end++;
        return end - first;
    }
}
