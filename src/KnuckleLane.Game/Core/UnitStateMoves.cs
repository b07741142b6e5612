using static KnuckleLane.Game.Core.UnitState;

namespace KnuckleLane.Game.Core;

/// <summary>
/// The states each unit state may go to, for enemies and for the fighter: a summary of the rules that move a unit's
/// state, which long runs' traces are held to. <see cref="DEATH"/> goes nowhere; a knocked-down unit gets up only
/// through its knock-down course.
/// </summary>
public static class UnitStateMoves
{
    /// <summary>The states a blow can reach an enemy in on its feet (the hit rule's, less the ground).</summary>
    static readonly UnitState[] EnemyStanding = [IDLE, WALK, ATTACK, DEFEND, HIT, STANDUP];

    /// <summary>
    /// An enemy's moves: its decisions walk and strike from idle or walking; a blow guards, flinches, grabs or throws it
    /// down; the knock-down course lands it, and after a ground blow or lying stands it up; dying ends everything.
    /// The fighter's wall crossing walks an enemy within reach from any state on its feet. A quick kind side-steps
    /// from idle or walking and stands again after, and strikes back straight out of its guard. A blow in the knock-down
    /// flight juggles it (kept up for the next blow, two a flight at most) and it lands from there as from its fall.
    /// </summary>
    public static readonly IReadOnlyDictionary<UnitState, UnitState[]> Enemy = new Dictionary<UnitState, UnitState[]>
    {
        [IDLE] = [WALK, ATTACK, DEFEND, HIT, GRABCOMBO, KNOCKDOWN, SIDESTEP, DEATH],
        [WALK] = [IDLE, ATTACK, DEFEND, HIT, GRABCOMBO, KNOCKDOWN, SIDESTEP, DEATH],
        [ATTACK] = [IDLE, WALK, DEFEND, HIT, GRABCOMBO, KNOCKDOWN, DEATH],
        [DEFEND] = [IDLE, WALK, ATTACK, HIT, GRABCOMBO, KNOCKDOWN, DEATH],
        [SIDESTEP] = [IDLE, DEATH],
        [HIT] = [IDLE, WALK, GRABCOMBO, KNOCKDOWN, DEATH],
        [GRABCOMBO] = [IDLE, WALK, HIT, KNOCKDOWN, DEATH],
        [KNOCKDOWN] = [KNOCKDOWNGROUNDED, JUGGLE, DEATH],
        [JUGGLE] = [KNOCKDOWNGROUNDED, DEATH],
        [KNOCKDOWNGROUNDED] = [GROUNDHIT, STANDUP, DEATH],
        [GROUNDHIT] = [IDLE, DEATH],
        [STANDUP] = [IDLE, WALK, HIT, GRABCOMBO, KNOCKDOWN, DEATH],
        [DEATH] = [],
    };

    /// <summary>
    /// The fighter's moves as the game makes them today, seen over long autoplay runs; its death is no state of its
    /// own, and its landing from a knock-down neither.
    /// </summary>
    public static readonly IReadOnlyDictionary<UnitState, UnitState[]> Fighter = new Dictionary<UnitState, UnitState[]>
    {
        // ATTACK is the back attack, struck from a stand or the guard, and the running attack
        [IDLE] = [DEFEND, PUNCH, KICK, JUMPKICK, GROUNDPUNCH, GROUNDKICK, ATTACK, PICKUPITEM, USEWEAPON, HIT, KNOCKDOWN, GrabCombo, GRABCOMBO, RUN],
        // a thrown item caught as a blow would land: the catch cuts the swing short
        [PUNCH] = [IDLE, KICK, GROUNDKICK, PICKUPITEM, USEWEAPON, HIT, KNOCKDOWN, GrabCombo],
        [KICK] = [IDLE, PUNCH, GROUNDPUNCH, PICKUPITEM, USEWEAPON, HIT, KNOCKDOWN, GrabCombo],
        // a jump kick can be struck out of the air (or on touching down) when the fighter is not untouchable in a jump
        [JUMPKICK] = [IDLE, HIT, KNOCKDOWN],
        [DEFEND] = [IDLE, PUNCH, KICK, GROUNDPUNCH, GROUNDKICK, ATTACK, PICKUPITEM, USEWEAPON, HIT, KNOCKDOWN, GrabCombo, GRABCOMBO, RUN],
        [ATTACK] = [IDLE, HIT, KNOCKDOWN],
        // a thrown item caught out of the air (the grab's key pressed as it arrives), and swung after
        [PICKUPITEM] = [IDLE, PUNCH, KICK, GRABCOMBO, HIT, KNOCKDOWN],
        [USEWEAPON] = [IDLE, PUNCH, KICK, HIT, KNOCKDOWN],
        // the grab: the opener reaches, the follow-ups hold and strike; no blow reaches the fighter while he holds
        [GrabCombo] = [IDLE, PUNCH, KICK, GROUNDPUNCH, GROUNDKICK, GRABCOMBO, PICKUPITEM, USEWEAPON, HIT, KNOCKDOWN],
        [GRABCOMBO] = [IDLE, PUNCH, KICK, GROUNDPUNCH, GROUNDKICK, PICKUPITEM],
        // running, then the running attack or the guard, or struck down on the way
        [RUN] = [IDLE, ATTACK, DEFEND, HIT, KNOCKDOWN, GrabCombo, GRABCOMBO],
        [GROUNDPUNCH] = [IDLE, KICK, HIT, KNOCKDOWN],
        [GROUNDKICK] = [IDLE, PUNCH, HIT, KNOCKDOWN],
        [HIT] = [IDLE, PUNCH, KICK, KNOCKDOWN],
        [KNOCKDOWN] = [STANDUP],
        [STANDUP] = [IDLE],
        [DEATH] = [],
    };

    /// <summary>The unit may go from <paramref name="from"/> to <paramref name="to"/> under <paramref name="moves"/>.</summary>
    public static bool Allows(this IReadOnlyDictionary<UnitState, UnitState[]> moves, UnitState from, UnitState to) =>
        moves.TryGetValue(from, out var next) && Array.IndexOf(next, to) >= 0;
}
