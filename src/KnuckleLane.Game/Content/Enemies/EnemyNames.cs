using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content.Enemies;

/// <summary>The text resource "EnemyNames": one name a line, for the enemy health bar.</summary>
public static class EnemyNames
{
    public const string Resource = "EnemyNames";

    const string Names = """
        Rocco
        Vince
        Dutch
        Mace
        Knox
        Slade
        Benny
        Trigger
        Duke
        Sully
        Brick
        Nico
        Razor
        Moose
        Lefty
        Gus
        Tank
        Ziggy
        Rook
        Spike
        """;

    public static void Register(Runtime runtime) => runtime.Resources.Register(Resource, Names.Replace("\r\n", "\n"));
}
