namespace KnuckleLane.Game.Core;

/// <summary>The named messages and clip events a unit (fighter or enemy) and its model answer.</summary>
public static class UnitMessages
{
    /// <summary>
    /// To a unit whose hit points reach 0: the player's combat and movement, the enemy's controller and an
    /// item-dropping unit's <c>SpawnItemOnDestroy</c> answer it.
    /// </summary>
    public const string Death = "Death";

    /// <summary>
    /// To the model (<see cref="UnitAnimator"/>), which passes it to the unit's controller: the end of a step. Sent by
    /// the state-exit notifier and fired by the enemies' attack and reaction clips.
    /// </summary>
    public const string Ready = nameof(UnitAnimator.Ready);

    // the model's clip events its UnitAnimator answers

    /// <summary>Clip event, with a sound's name: the sound plays at the model.</summary>
    public const string PlaySound = nameof(UnitAnimator.PlaySFX);

    /// <summary>Clip event: the moment an attack connects.</summary>
    public const string CheckForHit = nameof(UnitAnimator.Check4Hit);

    /// <summary>Clip event, with an intensity: the main camera shakes.</summary>
    public const string CamShake = nameof(UnitAnimator.CamShake);

    /// <summary>Clip event at the magic kick's start: the enemy is held in place (the fighter's combat relay answers it too).</summary>
    public const string HoldEnemyForMagicKick = nameof(UnitAnimator.Set_Enemy_Pose_For_Magic_Kick);

    /// <summary>Clip event at the magic kick's end: the fighter's controls come back.</summary>
    public const string ResetAfterMagicKick = nameof(UnitAnimator.Reset_After_Magic_Kick);

    /// <summary>Clip event of an enemy's throw: the held knife or stone leaves the hand.</summary>
    public const string SpawnProjectile = nameof(UnitAnimator.SpawnProjectile);
}
