namespace KnuckleLane.Game.Core;

/// <summary>The named messages and clip events a unit (fighter or enemy) and its model answer.</summary>
public static class UnitMessages
{
    /// <summary>To a unit whose hit points reach 0: the player's combat and movement and the enemy's controller answer it.</summary>
    public const string Death = "Death";

    /// <summary>
    /// To the model (<see cref="UnitAnimator"/>), which passes it to the unit's controller: the end of a step. Sent by
    /// the state-exit notifier and fired by the enemies' attack and reaction clips.
    /// </summary>
    public const string Ready = nameof(UnitAnimator.Ready);

    /// <summary>Clip event of the model (<see cref="UnitAnimator"/>): the moment an attack connects.</summary>
    public const string CheckForHit = nameof(UnitAnimator.Check4Hit);
}
