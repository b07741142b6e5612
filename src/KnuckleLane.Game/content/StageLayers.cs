using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content;

/// <summary>The named layers of the game's scenes.</summary>
public static class StageLayers
{
    /// <summary>Ground and walls: what fighters stand on and are stopped by.</summary>
    public const string Environment = "Environment";
    public const int EnvironmentLayer = 8;

    public static void Define() => Layers.Define(EnvironmentLayer, Environment);

    public static int EnvironmentMask => 1 << EnvironmentLayer;
}
