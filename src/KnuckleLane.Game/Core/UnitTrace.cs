using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>The trace lines of fighting units: state changes, attacks, hits, moves and deaths.</summary>
public static class UnitTrace
{
    public static void State(GameObject unit, UnitState state) =>
        unit.Runtime.Trace.Begin("state").Object("unit", unit).Str("tag", unit.Tag).Name("state", state).End();

    public static void Attack(GameObject unit, string trigger, UnitState state) =>
        unit.Runtime.Trace.Begin("attack").Object("unit", unit).Str("trigger", trigger).Name("state", state).End();

    /// <summary>A blow delivered; <paramref name="hp"/> is what the victim has left, null for one without hit points.</summary>
    public static void Hit(GameObject? attacker, GameObject victim, string trigger, int damage, int? hp)
    {
        var line = victim.Runtime.Trace.Begin("hit").Object("attacker", attacker).Object("victim", victim).Str("trigger", trigger)
            .Int("damage", damage);
        (hp is int left ? line.Int("hp", left) : line.Null("hp")).End();
    }

    /// <summary>A unit starting or stopping to move along the ground, where it is then.</summary>
    public static void Move(GameObject unit, bool moving, System.Numerics.Vector3 at) =>
        unit.Runtime.Trace.Begin("move").Object("unit", unit).Bool("moving", moving).Num("x", at.X).Num("z", at.Z).End();

    public static void Death(GameObject unit) => unit.Runtime.Trace.Begin("death").Object("unit", unit).End();
}
