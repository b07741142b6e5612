using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>
/// A jolt of the camera's aim, played each time the component is switched on (a unit thrown to the ground); it
/// switches itself off when done, ready for the next. It turns the camera, so it adds to positional shakes.
/// </summary>
public sealed class ImpactShake : Component
{
    /// <summary>Seconds of game time.</summary>
    public float Duration = 0.35f;
    /// <summary>Largest tilt, in degrees.</summary>
    public float Angle = 1.6f;
    /// <summary>Swings a second.</summary>
    public float Frequency = 18f;

    protected override void OnEnable() => StartSequence(Jolt.For(this));

    sealed class Jolt : Routine<Jolt, ImpactShake>
    {
        float _t;

        public override bool MoveNext()
        {
            var s = Owner;
            if (Step < 0) return End();
            if (Step > 0) _t += Time.DeltaTime / s.Duration;
            if (_t < 1f)
            {
                var angle = Core.FeelSettings.ScreenShake ? s.Angle : 0f;
                var swing = MathF.Sin(_t * s.Duration * s.Frequency * MathF.Tau) * angle * (1f - _t) * (1f - _t);
                s.Transform.LocalRotation = MathEx.Euler(swing, 0f, swing * 0.6f);
                return Then(1, null);
            }
            s.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            s.Enabled = false;
            return End();
        }

        protected override void Forget() => _t = 0f;
    }
}
