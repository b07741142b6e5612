namespace KnuckleLane.Game.Combat;

/// <summary>The clip events of the fighter's model that its combat components answer.</summary>
public static class CombatClipEvents
{
    /// <summary>At an armed blow's start: the chosen weapon shows in the hand (<see cref="CarriedWeapon"/>).</summary>
    public const string ShowWeapon = nameof(CarriedWeapon.Show_Weapon);

    /// <summary>At an armed blow's end: the weapon goes (<see cref="CarriedWeapon"/>).</summary>
    public const string HideWeapon = nameof(CarriedWeapon.Hide_Weapon);

    /// <summary>Early in the magic kick: its second part follows the next frame (<see cref="CombatEventRelay"/>).</summary>
    public const string SecondMagicKick = nameof(CombatEventRelay.Call_DOAttack);

    /// <summary>Late in the magic kick: every enemy goes back to idle (<see cref="CombatEventRelay"/>).</summary>
    public const string EnemiesToIdle = nameof(CombatEventRelay.Make_Enemy_Idle_If_Not_Attacked);

    /// <summary>At a grab clip's end: the grab ends for fighter and enemy (<see cref="CombatEventRelay"/>).</summary>
    public const string EndGrab = nameof(CombatEventRelay.Check_For_Grab_Make_Idle_ENEMY_PLAYER);

    /// <summary>At the magic kick's start: the enemy is held in place (<see cref="MagicKickClipSteps"/>; the combat relay answers it too).</summary>
    public const string HoldEnemyForMagicKick = nameof(MagicKickClipSteps.Set_Enemy_Pose_For_Magic_Kick);

    /// <summary>At the magic kick's end: the fighter's controls come back (<see cref="MagicKickClipSteps"/>).</summary>
    public const string ResetAfterMagicKick = nameof(MagicKickClipSteps.Reset_After_Magic_Kick);
}
