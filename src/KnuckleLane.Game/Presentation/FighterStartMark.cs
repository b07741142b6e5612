using KnuckleLane.Engine;

namespace KnuckleLane.Game.Presentation;

/// <summary>Puts the fighter on the scene's start mark when the scene is made.</summary>
public sealed class FighterStartMark : Component
{
    public Transform? player_start_pos;

    protected override void Awake()
    {
        if (player_start_pos != null && GameObject.FindWithTag("Player") is { } player) player.Transform.Position = player_start_pos.Position;
    }
}
