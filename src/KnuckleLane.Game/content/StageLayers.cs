using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content;

/// <summary>The named layers of the game's scenes.</summary>
public static class StageLayers
{
    /// <summary>Ground and walls: what fighters stand on and are stopped by.</summary>
    public const string Environment = "Environment";
    public const int EnvironmentLayer = 8;

    /// <summary>The player's fighter: what enemies' attack boxes look for.</summary>
    public const string Player = "Player";
    public const int PlayerLayer = 9;

    /// <summary>Enemies: what the fighter's attack boxes look for.</summary>
    public const string Enemy = "Enemy";
    public const int EnemyLayer = 10;

    public static void Define()
    {
        Layers.Define(EnvironmentLayer, Environment);
        Layers.Define(PlayerLayer, Player);
        Layers.Define(EnemyLayer, Enemy);
    }

    public static int EnvironmentMask => 1 << EnvironmentLayer;
}
