namespace KnuckleLane.Game.Combat;

/// <summary>The clip events of the fighter's model that its combat components answer.</summary>
public static class CombatClipEvents
{
    /// <summary>At an armed blow's start: the chosen weapon shows in the hand (<see cref="CarriedWeapon.ShowWeapon"/>).</summary>
    public const string ShowWeapon = "Show_Weapon";

    /// <summary>At an armed blow's end: the weapon goes (<see cref="CarriedWeapon.HideWeapon"/>).</summary>
    public const string HideWeapon = "Hide_Weapon";

    /// <summary>Early in the magic kick: its second part follows the next frame (<see cref="CombatEventRelay.StartSecondMagicKick"/>).</summary>
    public const string SecondMagicKick = "Call_DOAttack";

    /// <summary>Late in the magic kick: every enemy goes back to idle (<see cref="CombatEventRelay.SendEnemiesToIdle"/>).</summary>
    public const string EnemiesToIdle = "Make_Enemy_Idle_If_Not_Attacked";

    /// <summary>At a grab clip's end: the grab ends for fighter and enemy (<see cref="CombatEventRelay.EndGrab"/>).</summary>
    public const string EndGrab = "Check_For_Grab_Make_Idle_ENEMY_PLAYER";

    /// <summary>
    /// At the magic kick's start: the enemy turns to the fighter's facing (<see cref="MagicKickClipSteps.TurnEnemyToFacing"/>),
    /// then is held in place (<see cref="CombatEventRelay.HoldEnemyForMagicKick"/>).
    /// </summary>
    public const string HoldEnemyForMagicKick = "Set_Enemy_Pose_For_Magic_Kick";

    /// <summary>At the magic kick's end: the fighter's controls come back (<see cref="MagicKickClipSteps.ResetAfterMagicKick"/>).</summary>
    public const string ResetAfterMagicKick = "Reset_After_Magic_Kick";
}
