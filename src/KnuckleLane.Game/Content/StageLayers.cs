using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content;

/// <summary>The named layers of the game's scenes.</summary>
public static class StageLayers
{
    /// <summary>Ground and walls: what fighters stand on and are stopped by.</summary>
    public const string Environment = "Environment";
    public const int EnvironmentLayer = 8;

    /// <summary>What the fighter's blows land on: enemies and practice targets.</summary>
    public const string Enemy = "Enemy";
    public const int EnemyLayer = 9;

    /// <summary>Props that break under blows.</summary>
    public const string DestroyableObject = Game.Enemies.BreakableObject.LayerName;
    public const int DestroyableObjectLayer = 10;

    /// <summary>The player's fighter: what enemies' blows land on.</summary>
    public const string Player = "Player";
    public const int PlayerLayer = 11;

    /// <summary>The burning parts of the power kill's fire, which ignore each other.</summary>
    public const string Fire = Game.Enemies.FireBaseScript.FireLayerName;
    public const int FireLayer = 12;

    public static void Define()
    {
        Layers.Define(FireLayer, Fire);
        Layers.Define(EnvironmentLayer, Environment);
        Layers.Define(EnemyLayer, Enemy);
        Layers.Define(DestroyableObjectLayer, DestroyableObject);
        Layers.Define(PlayerLayer, Player);
    }

    public static int EnvironmentMask => 1 << EnvironmentLayer;
    public static int DestroyableObjectMask => 1 << DestroyableObjectLayer;
    /// <summary>What bodies stand and land on: the ground, and the crates and barrels on it.</summary>
    public static int GroundMask => EnvironmentMask | DestroyableObjectMask;
}
