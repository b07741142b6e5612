using System.Numerics;
using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>
/// The course of a unit thrown to the ground, the fighter's and an enemy's alike: a physics step after the blow it
/// turns away from the inflictor, is lifted until it leaves the ground, rises to the top, falls until it lands,
/// brakes along the ground over half a second, lies a while and gets up. Each side says what each moment does to it.
/// </summary>
public abstract class KnockDownCourse<TSelf, TUnit> : Routine<TSelf, TUnit>
    where TSelf : KnockDownCourse<TSelf, TUnit>, new()
    where TUnit : Component
{
    protected TUnit Unit => Owner;
    protected GameObject? Inflictor { get; private set; }
    Direction _dir;
    Vector3 _landing;
    float _t;
    int _steps;
    float _lastY;

    // a body that cannot leave the ground (held down against another or a wall's foot), or that comes to rest on
    // something the ground probe does not see (another body, a bench's top), goes on through the course all the
    // same: the course never waits for good
    const int MaxLiftSteps = 15;
    const int MaxRestSteps = 15;

    public static TSelf Of(TUnit unit, GameObject? inflictor)
    {
        var k = For(unit);
        k.Inflictor = inflictor;
        return k;
    }

    const int Thrown = 1, Lifting = 2, Rising = 3, Falling = 4, Braking = 5, Braked = 6, Lying = 7, GettingUp = 8;

    public override bool MoveNext()
    {
        switch (Step)
        {
            case 0:
                Begin();
                return Then(Thrown, Wait.PhysicsStep);
            case Thrown:
                _dir = TurnAway();
                Trigger("KnockDown_Up");
                _steps = 0;
                goto case Lifting;
            case Lifting:
                if (!Grounded || ++_steps > MaxLiftSteps)
                {
                    _steps = 0;
                    _lastY = float.MinValue;
                    goto case Rising;
                }
                Lift(_dir);
                return Then(Lifting, Wait.PhysicsStep);
            case Rising:
                if (StillRising && !Resting(rising: true)) return Then(Rising, Wait.PhysicsStep);
                Trigger("KnockDown_Down");
                _steps = 0;
                _lastY = float.MaxValue;
                goto case Falling;
            case Falling:
                if (!Grounded && !Resting(rising: false)) return Then(Falling, Wait.PhysicsStep);
                if (!Land()) return End();
                _landing = Velocity;
                _t = 0f;
                goto case Braking;
            case Braking:
                if (_t < 1f)
                {
                    var vy = Velocity.Y;
                    Brake(new Vector3(_landing.X, vy + Physics.Gravity.Y * Time.FixedDeltaTime, _landing.Z), new Vector3(0f, vy, 0f), _t);
                    return Then(Braked, BrakeStep);
                }
                Halt();
                return Then(Lying, Wait.Seconds(LieTime));
            case Braked:
                _t += Time.DeltaTime * 2f;
                goto case Braking;
            case Lying:
                return GetUp() is { } rest ? Then(GettingUp, rest) : End();
            case GettingUp:
                Stood();
                return End();
            default:
                return End();
        }
    }

    /// <summary>Whether the body has stopped rising (or falling) for <see cref="MaxRestSteps"/> physics steps in a row.</summary>
    bool Resting(bool rising)
    {
        var y = Unit.Transform.Position.Y;
        var still = rising ? y < _lastY + 0.001f : y > _lastY - 0.001f;
        _steps = still ? _steps + 1 : 0;
        _lastY = y;
        return _steps >= MaxRestSteps;
    }

    /// <summary>At the blow.</summary>
    protected abstract void Begin();
    /// <summary>A physics step later: faces away from the inflictor; the way it is thrown.</summary>
    protected abstract Direction TurnAway();
    protected abstract bool Grounded { get; }
    /// <summary>Each step it still stands on the ground.</summary>
    protected abstract void Lift(Direction thrown);
    protected abstract bool StillRising { get; }
    protected abstract void Trigger(string name);
    /// <summary>On landing; false when the unit is done for and the course ends there.</summary>
    protected abstract bool Land();
    protected abstract Vector3 Velocity { get; }
    /// <summary>A step of the brake: the velocity between the landing's and none, <paramref name="t"/> of the way.</summary>
    protected abstract void Brake(Vector3 from, Vector3 to, float t);
    /// <summary>What the brake waits between its steps.</summary>
    protected abstract object? BrakeStep { get; }
    protected abstract void Halt();
    protected abstract float LieTime { get; }
    /// <summary>After lying: gets up; a wait before <see cref="Stood"/>, or null when that is all.</summary>
    protected abstract Wait? GetUp();
    protected virtual void Stood() { }

    protected override void Forget() => Inflictor = null;
}
