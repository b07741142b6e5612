namespace KnuckleLane.Game.Core;

/// <summary>The named messages and clip events a unit (fighter or enemy) and its model answer.</summary>
public static class UnitMessages
{
    /// <summary>
    /// To a unit whose hit points reach 0: the fighter's <c>FighterDamage</c> and <c>PlayerMovement</c>
    /// and the enemy's <c>EnemyKnockDown</c> answer it.
    /// </summary>
    public const string Death = "Death";

    /// <summary>
    /// To the model (<see cref="UnitAnimator.Ready"/>), which passes it to the unit's controller: the end of a step. Sent by
    /// the state-exit notifier and fired by the enemies' attack and reaction clips.
    /// </summary>
    public const string Ready = "Ready";

    /// <summary>Clip event of the model (<see cref="UnitAnimator.CheckForHit"/>): the moment an attack connects.</summary>
    public const string CheckForHit = "Check4Hit";
}
