using KnuckleLane.Engine;

namespace KnuckleLane.Game.Content;

/// <summary>Installs the game's layers, templates and scenes into a runtime.</summary>
public static class GameContent
{
    public static void Install(Runtime runtime)
    {
    }
}
