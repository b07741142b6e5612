using System.Collections;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A jolt of the camera's aim, played each time the component is switched on (a unit thrown to the ground); it
/// switches itself off when done, ready for the next. It turns the camera, so it adds to positional shakes.
/// </summary>
public sealed class ImpactShake : Component
{
    /// <summary>Seconds of game time.</summary>
    public float duration = 0.35f;
    /// <summary>Largest tilt, in degrees.</summary>
    public float angle = 1.6f;
    /// <summary>Swings a second.</summary>
    public float frequency = 18f;

    protected override void OnEnable() => StartSequence(Jolt());

    IEnumerator Jolt()
    {
        for (var t = 0f; t < 1f; t += Time.DeltaTime / duration)
        {
            var swing = MathF.Sin(t * duration * frequency * MathF.Tau) * angle * (1f - t) * (1f - t);
            Transform.LocalRotation = MathEx.Euler(swing, 0f, swing * 0.6f);
            yield return null;
        }
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        Enabled = false;
    }
}
