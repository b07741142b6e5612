namespace KnuckleLane.Engine;

/// <summary>
/// The runtime's clocks. Scaled time drives play; real time keeps running at time scale 0.
/// Times are kept in double so a long soak does not lose precision.
/// </summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;

    readonly Runtime _runtime;
    float _timeScale = 1f;
    internal double ScaledNow;
    internal double RealNow;
    internal double SceneLoadedAt;
    internal bool InPhysicsStep;

    internal Clock(Runtime runtime) => _runtime = runtime;

    /// <summary>Global time scale; 0 freezes physics, animation and scaled waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            var v = value < 0f ? 0f : value;
            if (v == _timeScale) return;
            _timeScale = v;
            _runtime.Trace.TimeScale(v);
        }
    }

    /// <summary>Takes up a time scale from another run without tracing a change this run never made.</summary>
    internal void ResumeTimeScale(float value) => _timeScale = value < 0f ? 0f : value;

    /// <summary>Scaled frame time; inside a physics step, the step length.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : FrameDelta;
    public float FrameDelta { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float FixedDeltaTime => PhysicsStep;
    public float Time => (float)ScaledNow;
    public float RealTime => (float)RealNow;
    public float TimeSinceSceneLoaded => (float)(ScaledNow - SceneLoadedAt);
    public int FrameCount { get; internal set; }
    /// <summary>Physics steps run so far, for those who follow the bodies step by step (drawing between steps).</summary>
    public long PhysicsSteps { get; internal set; }
}

/// <summary>Shorthand for the current runtime's clock, so game rules read like the rules they are.</summary>
public static class Time
{
    static Clock C => Runtime.Current.Clock;
    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }
    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static float Now => C.Time;
    public static float RealTime => C.RealTime;
    public static float TimeSinceSceneLoaded => C.TimeSinceSceneLoaded;
    public static int FrameCount => C.FrameCount;
}
