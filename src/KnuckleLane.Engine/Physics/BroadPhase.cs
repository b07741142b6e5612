namespace KnuckleLane.Engine;

// Sort and sweep along the street: the stages are long in x and shallow in depth, so shapes sorted by their
// left edge meet only the few whose range they reach, and of those only the ones whose depths meet become pairs.
// Pairs come out in creation order (first index, then second), the order the step resolves and reports them in.
public sealed partial class PhysicsWorld
{
    /// <summary>How far a body may be pushed while the step resolves, so a pair it is pushed into is still looked at.</summary>
    const float PushSlack = 0.5f;

    float[] _leftEdges = new float[64];
    int[] _byLeftEdge = new int[64];
    long[] _pairs = new long[64], _staticPairs = new long[64];
    int _pairCount, _staticPairCount;

    /// <summary>
    /// Candidate pairs with a body among this step's shapes whose ranges along x and z come within <paramref name="margin"/>,
    /// first index first. With <paramref name="staticsApart"/> a pair of a body and a static shape goes into the
    /// static list instead, the body first.
    /// </summary>
    void SweepPairs(float margin, bool staticsApart)
    {
        var n = _entryCount;
        if (_leftEdges.Length < n) { _leftEdges = new float[n * 2]; _byLeftEdge = new int[n * 2]; }
        for (var k = 0; k < n; k++) { _leftEdges[k] = _entries[k].Shape.Min.X; _byLeftEdge[k] = k; }
        Array.Sort(_leftEdges, _byLeftEdge, 0, n);
        _pairCount = _staticPairCount = 0;
        for (var s = 0; s < n; s++)
        {
            var a = _byLeftEdge[s];
            var reach = _entries[a].Shape.Max.X + margin;
            for (var t = s + 1; t < n && _leftEdges[t] <= reach; t++)
            {
                var b = _byLeftEdge[t];
                // a crowd shares an x across the street's depth: only ranges that meet in depth too make a pair
                if (_entries[b].Shape.Min.Z > _entries[a].Shape.Max.Z + margin || _entries[a].Shape.Min.Z > _entries[b].Shape.Max.Z + margin) continue;
                var aBody = _entries[a].Body >= 0;
                var bBody = _entries[b].Body >= 0;
                if (!aBody && !bBody) continue;
                if (aBody && bBody || !staticsApart) Add(ref _pairs, ref _pairCount, Math.Min(a, b), Math.Max(a, b));
                else Add(ref _staticPairs, ref _staticPairCount, aBody ? a : b, aBody ? b : a);
            }
        }
        Array.Sort(_pairs, 0, _pairCount);
        Array.Sort(_staticPairs, 0, _staticPairCount);
    }

    static void Add(ref long[] pairs, ref int count, int first, int second)
    {
        if (count == pairs.Length) Array.Resize(ref pairs, count * 2);
        pairs[count++] = ((long)first << 32) | (uint)second;
    }

    static int First(long pair) => (int)(pair >> 32);
    static int Second(long pair) => (int)(pair & 0xffffffff);
}
