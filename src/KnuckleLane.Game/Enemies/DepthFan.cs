using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Enemies;

/// <summary>
/// The rule of the depth fan the enemies of a street stand in around the fighter: n slots, the middle one on his line,
/// a kind's spacing apart while the fan fits the street's depth and closer together once it would not, so no two
/// slots share a depth. An enemy whose own slot another already holds takes the slot with the most room instead.
/// </summary>
static class DepthFan
{
    /// <summary>The enemies that joined the fan, in joining order; the destroyed leave it, the dead when it is next looked at.</summary>
    static readonly List<EnemyMovement> Members = new();

    static DepthFan() => ProcessWideState.Register(Members.Clear);

    public static void Join(EnemyMovement enemy) => Members.Add(enemy);

    public static void Leave(EnemyMovement enemy) => Members.Remove(enemy);

    /// <summary>The depth offset of <paramref name="slot"/> of <paramref name="n"/>, inside <paramref name="halfDepth"/> to either side.</summary>
    public static float Offset(int slot, int n, float spacing, float halfDepth)
    {
        if (n < 2) return 0f;
        var step = MathF.Min(spacing, 2f * halfDepth / (n - 1));
        return step * (slot - (n - 1) * 0.5f);
    }

    /// <summary>How far the fan of <paramref name="n"/> reaches to either side of its middle.</summary>
    public static float HalfWidth(int n, float spacing, float halfDepth) => MathF.Abs(Offset(0, n, spacing, halfDepth));

    /// <summary>
    /// The offset for <paramref name="slot"/>, unless another member's settled offset lies within
    /// <paramref name="room"/> of it: then the slot whose nearest settled offset is farthest (the first such).
    /// </summary>
    public static float Choose(int slot, int n, float spacing, float halfDepth, float room, EnemyMovement self)
    {
        // the others' settled offsets, sorted, so an arrival of hundreds costs n log n each rather than n squared
        Members.RemoveAll(m => m.Unit.IsDead);
        var settled = Members.Count <= 1024 ? stackalloc float[Members.Count] : new float[Members.Count];
        settled = settled[..Gather(self, settled)];
        settled.Sort();
        var z = Offset(slot, n, spacing, halfDepth);
        var best = Room(settled, z);
        if (best >= room) return z;
        for (var k = 0; k < n; k++)
        {
            var candidate = Offset(k, n, spacing, halfDepth);
            var free = Room(settled, candidate);
            if (free > best) { best = free; z = candidate; }
        }
        return z;
    }

    static int Gather(EnemyMovement self, Span<float> settled)
    {
        var count = 0;
        foreach (var m in Members)
            if (m != self && m.SpreadSettled) settled[count++] = m.ZSpread;
        return count;
    }

    /// <summary>How far off <paramref name="z"/> the nearest settled offset lies (infinite with none).</summary>
    static float Room(ReadOnlySpan<float> settled, float z)
    {
        var at = settled.BinarySearch(z);
        if (at >= 0) return 0f;
        at = ~at;
        var room = float.PositiveInfinity;
        if (at < settled.Length) room = settled[at] - z;
        if (at > 0) room = MathF.Min(room, z - settled[at - 1]);
        return room;
    }
}
