namespace KnuckleLane.Game.Enemies;

/// <summary>The named messages the enemies, their items and the powers against them answer.</summary>
public static class EnemyMessages
{
    /// <summary>To a weapon on the ground (<see cref="WeaponPickup.OnPickup"/>), with the unit picking it up.</summary>
    public const string PickedUp = "OnPickup";

    /// <summary>To a timed power's object (<see cref="PowerCountdown.StartCountdown"/>) as its button is pressed: the power starts.</summary>
    public const string StartPower = "Start_Work";

    /// <summary>To the power-kill object (<see cref="DemoScript.StartCurrent"/>) as a charge is spent: its effect begins.</summary>
    public const string StartPowerKill = "StartCurrent";

    /// <summary>From the air strike's aircraft to each object tagged "enemy_soldier": no component answers it.</summary>
    public const string DieWithAirStrike = "die_with_air_strike";

    /// <summary>Clip event of an enemy's throw: the held knife or stone leaves the hand (<see cref="ThrowRelease.SpawnProjectile"/>).</summary>
    public const string SpawnProjectile = "SpawnProjectile";
}
