namespace KnuckleLane.Game.Enemies;

/// <summary>How far from the player an enemy holds itself; dealt out by <see cref="EnemyManager"/>.</summary>
public enum EnemyTactic
{
    ENGAGE = 0,
    KEEPCLOSEDISTANCE = 1,
    KEEPMEDIUMDISTANCE = 2,
    KEEPFARDISTANCE = 3,
    STANDSTILL = 4,
}
