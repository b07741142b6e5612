using KnuckleLane.Engine;

namespace KnuckleLane.Game.Core;

/// <summary>The trace lines of fighting units: state changes, attacks, hits, moves and deaths.</summary>
public static class UnitTrace
{
    public static void State(GameObject unit, UnitState state) =>
        unit.Runtime.Trace.Begin("state").Object("unit", unit).Str("tag", unit.Tag).Name("state", state).End();

    public static void Attack(GameObject unit, string trigger, UnitState state) =>
        unit.Runtime.Trace.Begin("attack").Object("unit", unit).Str("trigger", trigger).Name("state", state).End();

    /// <summary>
    /// A blow delivered: <paramref name="damage"/> is the blow's own, whatever it did; <paramref name="hp"/> is what the
    /// victim has left, null for one without hit points.
    /// </summary>
    public static void Hit(GameObject? attacker, GameObject victim, string trigger, int damage, int? hp, BlowEffect effect)
    {
        var line = victim.Runtime.Trace.Begin("hit").Object("attacker", attacker).Object("victim", victim).Str("trigger", trigger)
            .Int("damage", damage);
        (hp is int left ? line.Int("hp", left) : line.Null("hp")).Str("effect", TraceName(effect)).End();
    }

    /// <summary>The effect's word in the trace, spelled here so that renaming the enum leaves the trace as it is.</summary>
    static string TraceName(BlowEffect effect) => effect switch
    {
        BlowEffect.Damage => "damage",
        BlowEffect.Blocked => "blocked",
        _ => "ignored",
    };

    /// <summary>A unit starting or stopping to move along the ground, where it is then.</summary>
    public static void Move(GameObject unit, bool moving, System.Numerics.Vector3 at) =>
        unit.Runtime.Trace.Begin("move").Object("unit", unit).Bool("moving", moving).Num("x", at.X).Num("z", at.Z).End();

    public static void Death(GameObject unit) => unit.Runtime.Trace.Begin("death").Object("unit", unit).End();

    /// <summary>A boss entering the fight, changing phase or falling, with the hit points it has then.</summary>
    public static void Boss(GameObject unit, int phase, int hp) =>
        unit.Runtime.Trace.Begin("boss").Object("unit", unit).Int("phase", phase).Int("hp", hp).End();
}
