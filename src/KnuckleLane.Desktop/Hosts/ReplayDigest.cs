using KnuckleLane.Engine;
using KnuckleLane.Game.Core;
using KnuckleLane.Game.Enemies;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// A digest of how the fight stands: the random source, and every unit's position, state and hit points. A
/// replay keeps one every <see cref="Interval"/> frames of its level, so playback that goes another way says by
/// which frame it did. Taking one allocates nothing.
/// </summary>
public sealed class ReplayDigest(Runtime runtime)
{
    public const int Interval = 60;

    readonly List<HealthSystem> _units = [];

    /// <summary>Whether a digest is kept when the frame count reaches <paramref name="frame"/> in a level whose first frame is <paramref name="firstFrame"/>.</summary>
    public static bool IsDue(int frame, int firstFrame) => frame > firstFrame && (frame - firstFrame) % Interval == 0;

    public ulong Take()
    {
        var digest = Mix(0, runtime.Random.State);
        runtime.CollectAll(_units);
        foreach (var unit in _units)
        {
            var o = unit.GameObject;
            if (!o.ActiveInHierarchy) continue;
            var at = o.Transform.Position;
            digest = Mix(digest, BitConverter.SingleToUInt32Bits(at.X) | (ulong)BitConverter.SingleToUInt32Bits(at.Y) << 32);
            digest = Mix(digest, BitConverter.SingleToUInt32Bits(at.Z) | (ulong)(uint)unit.CurrentHp << 32);
            digest = Mix(digest, (ulong)State(o));
        }
        _units.Clear();
        return digest;
    }

    static UnitState State(GameObject unit) =>
        unit.GetComponent<FighterState>()?.CurrentState ?? unit.GetComponent<EnemyUnit>()?.EnemyState ?? UnitState.IDLE;

    /// <summary>Folds one word in (splitmix64's finaliser), so a change anywhere changes every bit alike.</summary>
    static ulong Mix(ulong digest, ulong word)
    {
        var z = digest ^ word;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (z ^ (z >> 31)) + 0x9E3779B97F4A7C15UL;
    }
}
