using System.Numerics;
using KnuckleLane.Engine;
using KnuckleLane.Game.Core;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// Short positional shakes of the camera along authored curves; several may run at once, the newest showing. With the
/// screen shake switched off they run as still as they are (drawing their signs all the same, so a fight plays alike).
/// </summary>
public sealed class CamShake : Component
{
    public Curve? CamShakeY;
    public Curve? CamShakeX;
    public Curve? CamShakeZ;
    public float Multiplier = 1f;
    public bool Randomize;
    public float Duration = 0.5f;

    /// <summary>A shake under way: its strength, the axes' signs, how far along its curves, and the frame it began.</summary>
    struct Shaking { public float Scale; public Vector3 Signs; public float T; public int Began; }

    // every blow shakes, so the shakes under way are kept in place rather than each made anew
    const int MostAtOnce = 8;
    readonly Shaking[] _running = new Shaking[MostAtOnce];
    int _count;

    /// <summary>Shakes the main camera when it has a shake component.</summary>
    public static void OnMainCamera(float scale) => Camera.Main?.GetComponent<CamShake>()?.Shake(scale);

    public void Shake(float scale)
    {
        if (_count == MostAtOnce) Array.Copy(_running, 1, _running, 0, --_count); // the oldest gives way
        _running[_count] = new Shaking { Signs = new Vector3(Sign(), Sign(), Sign()), Scale = FeelSettings.ScreenShake ? scale * Multiplier : 0f, Began = Time.FrameCount };
        if (Advance(ref _running[_count])) _count++;
    }

    // after the frame's updates, as a timed sequence would resume; a shake begun this frame has taken its first step
    protected override void LateUpdate()
    {
        var frame = Time.FrameCount;
        for (var i = 0; i < _count; i++)
        {
            if (_running[i].Began == frame || Advance(ref _running[i])) continue;
            Array.Copy(_running, i + 1, _running, i, _count - i - 1);
            _count--;
            i--;
        }
    }

    /// <summary>Offsets the camera to the shake's point on its curves and moves it on; false once it is over and the camera is back.</summary>
    bool Advance(ref Shaking s)
    {
        if (s.T >= Duration)
        {
            Transform.LocalPosition = Vector3.Zero;
            return false;
        }
        var offset = new Vector3(At(CamShakeX, s.T), At(CamShakeY, s.T), At(CamShakeZ, s.T)) * s.Scale;
        Transform.LocalPosition = Randomize ? offset * s.Signs : offset;
        s.T += Time.DeltaTime / Duration;
        return true;
    }

    float Sign() => Random.Range(0, 2) == 0 ? -1f : 1f;
    static float At(Curve? curve, float t) => curve?.Evaluate(t) ?? 0f;
}
