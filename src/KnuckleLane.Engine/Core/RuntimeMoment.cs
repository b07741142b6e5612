namespace KnuckleLane.Engine;

/// <summary>
/// A point in a run from which play can be taken up again: the frame it was taken in and whether that frame was
/// running, the scaled and real clocks, the time scale, the physics time not yet stepped, the fight's random source
/// and how many objects were made.
/// </summary>
public readonly record struct RuntimeMoment(int Frame, bool InFrame, double ScaledTime, double RealTime, float TimeScale,
    double PhysicsOwed, ulong RandomState, int ObjectCount)
{
    /// <summary>The number of the first frame that runs after the moment.</summary>
    public int NextFrame => InFrame ? Frame + 1 : Frame;
}
