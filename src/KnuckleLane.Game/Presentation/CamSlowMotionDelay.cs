using System.Collections;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>A brief slow motion on heavy blows, timed in real time; and the end of the rig camera's own animation.</summary>
public sealed class CamSlowMotionDelay : Component
{
    public float SlowMotionTimeScale = 0.2f;

    Sequence? _slowMotion;

    /// <summary>Slows the game for <paramref name="duration"/> seconds of real time; a new call starts the wait afresh.</summary>
    public void StartSlowMotionDelay(float duration)
    {
        Runtime.Trace.Begin("slowmotion").Num("duration", duration).End();
        StopSequence(_slowMotion);
        _slowMotion = StartSequence(SlowMotion(duration));
    }

    IEnumerator SlowMotion(float duration)
    {
        TimeScaleOwner.StartSlowMotion(SlowMotionTimeScale);
        var until = Time.RealTime + duration;
        while (Time.RealTime < until) yield return null;
        // back to the authored pace, unless a pause or another holder still holds the time
        TimeScaleOwner.EndSlowMotion();
    }

    /// <summary>Animation event at the end of the rig camera's authored move.</summary>
    public void EndAnim()
    {
        if (GetComponent<AnimatedComponent>() is { } animation) animation.Enabled = false;
    }
}
