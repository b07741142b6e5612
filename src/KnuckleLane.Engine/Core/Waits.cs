namespace KnuckleLane.Engine;

/// <summary>What a timed sequence yields to wait. Yielding null waits one frame; yielding an iterator runs it to its end first.</summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Seconds of scaled time: stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => Shared(ScaledWaits, seconds, static s => new ScaledWait(s));
    /// <summary>Seconds of real time: runs on at time scale 0.</summary>
    public static Wait RealSeconds(float seconds) => Shared(RealWaits, seconds, static s => new RealWait(s));
    /// <summary>Until the end of the next physics step.</summary>
    public static readonly Wait PhysicsStep = new PhysicsWait();
    /// <summary>Checked once a frame until it holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    // A timed wait is only read when yielded, so one per duration serves every routine; a routine's waits then
    // cost nothing each time round. Past a few hundred durations (drawn at random, say) they are made afresh.
    const int MostShared = 256;
    static readonly System.Collections.Concurrent.ConcurrentDictionary<float, Wait> ScaledWaits = new(), RealWaits = new();

    static Wait Shared(System.Collections.Concurrent.ConcurrentDictionary<float, Wait> waits, float seconds, Func<float, Wait> make) =>
        waits.TryGetValue(seconds, out var w) ? w : waits.Count < MostShared ? waits.GetOrAdd(seconds, make) : make(seconds);
}

internal sealed class ScaledWait(float seconds) : Wait { public readonly float Duration = seconds; }
internal sealed class RealWait(float seconds) : Wait { public readonly float Duration = seconds; }
internal sealed class PhysicsWait : Wait { }
internal sealed class ConditionWait(Func<bool> condition) : Wait { public readonly Func<bool> Condition = condition; }
