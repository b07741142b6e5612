using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Puts the fighter on the scene's start mark when the scene is made.</summary>
public sealed class FighterStartMark : Component
{
    public Transform? PlayerStartPos;

    protected override void Awake()
    {
        if (PlayerStartPos != null && GameObject.FindWithTag("Player") is { } player) player.Transform.Position = PlayerStartPos.Position;
    }
}
