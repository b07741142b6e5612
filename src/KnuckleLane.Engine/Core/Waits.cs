namespace KnuckleLane.Engine;

/// <summary>What a timed sequence yields to wait. Yielding null waits one frame; yielding an iterator runs it to its end first.</summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Seconds of scaled time: stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);
    /// <summary>Seconds of real time: runs on at time scale 0.</summary>
    public static Wait RealSeconds(float seconds) => new RealWait(seconds);
    /// <summary>Until the end of the next physics step.</summary>
    public static readonly Wait PhysicsStep = new PhysicsWait();
    /// <summary>Checked once a frame until it holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);
}

internal sealed class ScaledWait(float seconds) : Wait { public readonly float Duration = seconds; }
internal sealed class RealWait(float seconds) : Wait { public readonly float Duration = seconds; }
internal sealed class PhysicsWait : Wait { }
internal sealed class ConditionWait(Func<bool> condition) : Wait { public readonly Func<bool> Condition = condition; }
