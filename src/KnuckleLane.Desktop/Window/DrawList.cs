using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Window;

/// <summary>One mesh to draw: its model matrix in drawing space, look, and distance from the eye.</summary>
struct DrawItem
{
    public Matrix4x4 Model;
    public MeshKind Mesh;
    public float Ends;
    public Color Color;
    public float Emission;
    public float Distance;
}

/// <summary>A reusable list of draws; it grows to the busiest frame seen and then stays.</summary>
sealed class DrawList
{
    // delegates made once: sorting through a comparer object would wrap its method in a new one every call
    static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }
    public ref DrawItem this[int i] => ref _items[i];

    public void Clear() => Count = 0;

    public void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    /// <summary>Back to front, so blended draws cover what lies behind them.</summary>
    public void SortFarToNear() => _items.AsSpan(0, Count).Sort(FarFirst);
}
