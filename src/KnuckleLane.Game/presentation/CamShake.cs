/*
 * Moves a camera by writing authored curve values to its local position: Shake starts DoShake as a
 * sequence, which sets a fresh offset each frame and ends by writing zero, so the object's resting
 * local position has to be zero.
 */
using System.Collections;
using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Short positional shakes of the camera along authored curves; several may run at once.</summary>
public sealed class CamShake : Component
{
    public Curve? camShakeY;
    public Curve? camShakeX;
    public Curve? camShakeZ;
    public float multiplier = 1f;
    public bool randomize;
    public float time = 0.5f;

    public void Shake(float scale) => StartSequence(DoShake(scale));

    public IEnumerator DoShake(float scale)
    {
        // Drawn once per shake, so randomize mirrors whole curves and adds no jitter between
        // frames.
        var r = new Vector3(Sign(), Sign(), Sign());
        scale *= multiplier;
        var t = 0f;
        while (t < time)
        {
            var offset = new Vector3(At(camShakeX, t), At(camShakeY, t), At(camShakeZ, t)) * scale;
            Transform.LocalPosition = randomize ? offset * r : offset;
            t += Time.DeltaTime / time;
            yield return null;
        }
        Transform.LocalPosition = Vector3.Zero;
    }

    float Sign() => Random.Range(0, 2) == 0 ? -1f : 1f;
    static float At(Curve? curve, float t) => curve?.Evaluate(t) ?? 0f;
}
